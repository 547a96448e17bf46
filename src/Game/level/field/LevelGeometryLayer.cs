using Engine;

namespace Game;

/// <summary>The layer "Level Geometry" of the ground's blocks, named on first use.</summary>
public static class LevelGeometryLayer
{
    public const string NAME = "Level Geometry";

    // Next to the layer "Field" (8), the first ones left to the game.
    private const int Number = 9;

    public static int Index
    {
        get
        {
            var layer = Layers.NameToLayer(NAME);
            if (layer >= 0)
                return layer;
            Layers.Define(Number, NAME);
            return Number;
        }
    }
}
