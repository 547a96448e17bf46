namespace Game;

/// <summary>The decorations a level file can place.</summary>
public enum DecorationKind
{
    /// <summary>A post with a flickering flame.</summary>
    Torch,

    /// <summary>Spouts of steam that fire at random pauses.</summary>
    Geyser,

    /// <summary>Low mist drifting along, shown only with the camera-effects switch on.</summary>
    Mist,

    /// <summary>Ripples flowing over water, along x.</summary>
    Water,
}
