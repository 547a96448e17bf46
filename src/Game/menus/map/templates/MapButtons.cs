using Engine;

namespace Game;

/// <summary>The framed text button of the map's screens; the screen's class connects its click when it is made.</summary>
internal static class MapButtons
{
    public static Button Text(SceneObject parent, string name, float x, float y, int width, int height, int depth, string textKey, int fontSize = 28)
    {
        var owner = UiBuild.Child(parent, name, x, y);
        UiBuild.Sprite(owner, UISprites.Button, width, height, depth);
        var button = owner.AddComponent<Button>();
        UiBuild.LocalizedLabel(UiBuild.Child(owner, "Label"), MapPanelTemplate.TextGroup, textKey, width - 20, height - 16, fontSize, depth + 1, UiBuild.TextDark);
        return button;
    }
}
