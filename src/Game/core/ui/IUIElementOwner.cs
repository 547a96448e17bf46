using Engine;

namespace Game;

/// <summary>
/// A panel that holds elements the scripted tutorial points at. It answers for the elements the UI
/// manager routes to its panel type, and null for unset fields or failed searches.
/// </summary>
public interface IUIElementOwner
{
    SceneObject? FindUIElement(UIElementTypes element, UIElementQuery query);
}
