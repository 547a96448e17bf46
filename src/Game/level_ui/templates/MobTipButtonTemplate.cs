using System.Numerics;
using Engine;

namespace Game;

/// <summary>The template "UIMobTipButton": a round button with the mob's icon that pops in, slides and shrinks away.</summary>
internal static class MobTipButtonTemplate
{
    public const int Size = 96;

    public static SceneObject Build()
    {
        var root = new SceneObject(UITooltipPanel.MOB_TIP_BUTTON_TEMPLATE_NAME) { Layer = UiBuild.UILayer };
        UiBuild.Sprite(root, BuildingMenuSprites.ButtonBackground, Size, Size, 1);
        var button = root.AddComponent<UIMobTipButton>();
        // The touch's click notice reaches the button's OnClick by name; a click callback as well would run it twice.
        root.AddComponent<Button>();
        button.icon = UiBuild.Sprite(UiBuild.Child(root, "Icon"), nameof(MobTypes.Goblin), 64, 64, 2);
        button.showEaseType = Ease.OutBack;
        button.showTweenDuration = 0.35f;
        button.showStartScale = new Vector3(0.2f);
        button.moveEaseType = Ease.OutCubic;
        button.moveTweenDuration = 0.45f;
        button.hideEaseType = Ease.InBack;
        button.hideTweenDuration = 0.3f;
        button.hideEndScale = Vector3.Zero;
        return root;
    }
}
