namespace Engine;

/// <summary>What a clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Plays to the end once, then stops and rewinds.</summary>
    Once,

    /// <summary>Starts over at the other end.</summary>
    Loop,
}
