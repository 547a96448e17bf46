namespace Game;

/// <summary>The constants of the level's ground grid and the settings the editing interface shares with the tools.</summary>
public static class Config
{
    private const int DefaultFieldSizeX = 20;
    private const int DefaultFieldSizeZ = 13;

    /// <summary>The current field, set when a field is enabled; blocks take the atlas from it.</summary>
    public static Field? field;

    /// <summary>Edge of a grid cell in world units.</summary>
    public static float CELL_SIZE = 1f;

    /// <summary>Extent of the field along x in world units; replaced by the level map's width when a field is enabled.</summary>
    public static int FIELD_SIZE_X = DefaultFieldSizeX;

    /// <summary>Extent of the field along z in world units; replaced by the level map's height when a field is enabled.</summary>
    public static int FIELD_SIZE_Z = DefaultFieldSizeZ;

    /// <summary>Highest block height.</summary>
    public static float MAX_FLOOR = 5f;

    /// <summary>Lowest block height.</summary>
    public static float MIN_FLOOR = -5f;

    /// <summary>Height step to which blocks snap.</summary>
    public static float FLOOR_SIZE_STEP = 0.1f;

    /// <summary>Quarter turns chosen in the editing interface, used when painting tops and placing props.</summary>
    public static int CURRENT_GUI_ROTATAIN;

    /// <summary>Height at which the editing interface lays new blocks.</summary>
    public static float CURRENT_GUI_FLOOR;

    /// <summary>No field, the default extent, and the editing interface's choices at their start.</summary>
    internal static void ResetState()
    {
        field = null;
        FIELD_SIZE_X = DefaultFieldSizeX;
        FIELD_SIZE_Z = DefaultFieldSizeZ;
        CURRENT_GUI_ROTATAIN = 0;
        CURRENT_GUI_FLOOR = 0f;
    }
}
