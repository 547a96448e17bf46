namespace Game;

/// <summary>
/// What a level scene holds besides the generic level scene: the map's stored layout, the settings of
/// the level rules, the size of the ground area and the camera. One file per level scene, under "Levels".
/// </summary>
[StoredRecord]
public sealed class LevelFile
{
    public LocationData location = new();
    public LevelControllerSettings levelController = new();

    /// <summary>Size of the ground area in world units; the map runs from -0.5 to width - 0.5 along x, and so on along z.</summary>
    public int width = 20;

    public int height = 15;
    public LevelCameraSettings camera = new();

    /// <summary>The scene's weather objects and its decorations, all shown only while the camera-effects switch allows.</summary>
    public WeatherData? weather;

    public DecorationData[]? decorationArray;

    /// <summary>The picture slideshow shown when the level starts (its folder under "Tutorials"); none for none.</summary>
    public string? tutorial;

    /// <summary>The level's ground, kept in a field file of its own beside the level file; none makes it from the layout.</summary>
    [NotStored]
    public FieldData? field;
}
