namespace Game;

/// <summary>The clips of a tower's look; a member's name is also its clip's name and its key in the look data.</summary>
public enum TowerClip
{
    /// <summary>Loops while the tower waits.</summary>
    Idle,

    /// <summary>Plays once per shot; the look returns to idle at its end.</summary>
    Fire,
}
