using Engine;

namespace Game;

/// <summary>One page's dot under the mob grid; lit for the page shown.</summary>
public sealed class UIHelpMobPageMarker : CachedComponent
{
    public SceneObject? point;
    public SceneObject? pointLight;

    public bool IsLit => UIExtensions.GetActive(pointLight);

    public void SetActiveState(bool isLit)
    {
        UIExtensions.SetActive(point, !isLit);
        UIExtensions.SetActive(pointLight, isLit);
    }
}
