using Engine;

namespace Game;

/// <summary>The layers the game names, each named on first use: the level's ground and track pairs, and the ground's blocks.</summary>
public static class GameLayers
{
    public const string FIELD_NAME = "Field";
    public const string LEVEL_GEOMETRY_NAME = "Level Geometry";

    // The first layers left to the game; the engine names 0 to 5.
    public static int Field => Named(8, FIELD_NAME);

    public static int LevelGeometry => Named(9, LEVEL_GEOMETRY_NAME);

    private static int Named(int number, string name)
    {
        var layer = Layers.NameToLayer(name);
        if (layer >= 0)
            return layer;
        Layers.Define(number, name);
        return number;
    }
}
