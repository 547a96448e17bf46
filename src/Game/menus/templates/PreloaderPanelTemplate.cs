using Engine;

namespace Game;

/// <summary>The template "UIPreloaderPanel": the first loading picture over a black backdrop that takes the tap, the state line and the hint below.</summary>
internal static class PreloaderPanelTemplate
{
    public static SceneObject Build()
    {
        var root = UiBuild.PanelRoot(nameof(UIPanelType.UIPreloaderPanel));
        var preloader = root.AddComponent<UIPreloaderPanel>();
        preloader.background = LoadingParts.Backdrop(root);
        LoadingParts.Picture(root, ResourcesManager.RESOURCES_LOADING_TEXTURES_PATH + "/1");
        LoadingParts.TextStrip(root, -280f, 130);
        preloader.labelState = UiBuild.Label(UiBuild.Child(root, "State", 0f, -258f), 900, 56, 44, 3, UiBuild.TextLight);
        preloader.labelDescription = UiBuild.Label(UiBuild.Child(root, "Description", 0f, -306f), 900, 36, 26, 3, UiBuild.TextLight);
        LoadingParts.Spinner(root, 560f, -282f);
        return root;
    }
}
