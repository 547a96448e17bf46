namespace Game;

/// <summary>How every object of a level reaches the map and the level rules.</summary>
public static class GlobalManager
{
    /// <summary>The map of the loaded level; set when the map is created, cleared when it is destroyed.</summary>
    public static Location? currentLocation;

    /// <summary>The rules of the loaded level; set when the controller is created, cleared when it is destroyed.</summary>
    public static LevelController? currentLevelController;

    internal static void ResetState()
    {
        currentLocation = null;
        currentLevelController = null;
    }
}
