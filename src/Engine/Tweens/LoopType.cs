namespace Engine;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays again.</summary>
    Restart,

    /// <summary>Plays backwards to the start, then forwards again; each leg counts as one loop.</summary>
    Yoyo,

    /// <summary>Goes on from where the loop ended, adding the same change again (a steady spin or drift).</summary>
    Incremental,
}
