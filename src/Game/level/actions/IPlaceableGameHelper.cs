namespace Game;

/// <summary>An in-world marker that a <see cref="ShowGameHelperAction"/> places; the marker kinds implement it.</summary>
public interface IPlaceableGameHelper
{
    /// <summary>Places the marker as the action says and remembers the event that hides it.</summary>
    void Init(ShowGameHelperAction anAction);
}
