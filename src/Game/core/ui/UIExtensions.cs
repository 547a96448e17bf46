using Engine;

namespace Game;

/// <summary>
/// Guarded activation and activity tests of interface objects: a failure (a destroyed or missing
/// object included) goes to the in-game log and never reaches the caller.
/// </summary>
public static class UIExtensions
{
    public static void SetActive(SceneObject? sceneObject, bool isActive)
    {
        try
        {
            Require(sceneObject).SetActive(isActive);
        }
        catch (Exception failure)
        {
            ZemDebug.LogException(failure);
        }
    }

    public static void SetActive(Transform? transform, bool isActive) => SetActive(transform?.SceneObject, isActive);

    public static void SetActive(Component? component, bool isActive) => SetActive(ObjectOf(component), isActive);

    /// <summary>Whether the object is active in the hierarchy; false on any failure.</summary>
    public static bool GetActive(SceneObject? sceneObject)
    {
        try
        {
            return Require(sceneObject).ActiveInHierarchy;
        }
        catch (Exception failure)
        {
            ZemDebug.LogException(failure);
            return false;
        }
    }

    public static bool GetActive(Transform? transform) => GetActive(transform?.SceneObject);

    public static bool GetActive(Component? component) => GetActive(ObjectOf(component));

    /// <summary>Places the grid's children now, switching the grid on.</summary>
    public static void Refresh(GridLayout? grid)
    {
        try
        {
            var live = Require(grid);
            live.RepositionNow = true;
            live.Enabled = true;
            live.Reposition();
        }
        catch (Exception failure)
        {
            ZemDebug.LogException(failure);
        }
    }

    private static SceneObject? ObjectOf(Component? component) => component.IsAlive() ? component!.SceneObject : null;

    private static T Require<T>(T? target) where T : EngineObject =>
        target.IsAlive() ? target! : throw new ObjectDisposedException(typeof(T).Name, "The interface object is missing or has been destroyed.");
}
