using Engine;

namespace Game;

/// <summary>The template "UICrossPromotionView": a promoted game's large picture that changes every few seconds; and the app view it is made of.</summary>
internal static class CrossPromotionViewTemplate
{
    public const string TEMPLATE_NAME = nameof(UICrossPromotionView);

    private const float ChangeSeconds = 4f;

    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE_NAME) { Layer = UiBuild.UILayer };
        Fill(root, 0f, 0f);
        return root;
    }

    /// <summary>Adds a cycling view of large pictures to <paramref name="parent"/>.</summary>
    public static UICrossPromotionView Fill(SceneObject parent, float x, float y)
    {
        var view = parent.AddComponent<UICrossPromotionView>();
        view.largeCrossPromoTextures = true;
        view.crossPromotionChangeTime = ChangeSeconds;
        view.crossPromotionAppView = AppView(parent, x, y, 320, 180);
        return view;
    }

    public static UICrossPromotionAppView AppView(SceneObject parent, float x, float y, int width, int height)
    {
        var owner = UiBuild.Child(parent, "AppView", x, y);
        var appView = owner.AddComponent<UICrossPromotionAppView>();
        appView.appBanner = ServiceUi.Picture(owner, "Banner", 0f, 0f, width, height, 3, appView.OpenCrossPromotion);
        return appView;
    }
}
