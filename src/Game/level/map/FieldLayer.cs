using Engine;

namespace Game;

/// <summary>The layer "Field" of the level's ground geometry and track pairs, named on first use.</summary>
public static class FieldLayer
{
    public const string NAME = "Field";

    // The first layer left to the game; the engine names 0 to 5.
    private const int Number = 8;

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
