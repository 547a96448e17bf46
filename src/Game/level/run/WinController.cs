using Engine;

namespace Game;

/// <summary>
/// The level's goals and loss flags, stored in the layout. The check answers -1 lose, 1 win, 0 go on:
/// losses are tested before goals, and a level is won when every goal that is set is met.
/// </summary>
[StoredRecord]
public sealed class WinController
{
    public const int LOSE = -1;
    public const int GO_ON = 0;
    public const int WIN = 1;

    /// <summary>Goal: every wave has been played and no mob is left.</summary>
    public bool waves;

    /// <summary>Goal: every sealing named in <see cref="sealingIndices"/> is switched on.</summary>
    public bool sealing;

    /// <summary>Goal: a boss mob has died.</summary>
    public bool boss;

    /// <summary>Goal: the survival timer has run out (unless <see cref="justShowTimer"/>); the HUD shows the timer.</summary>
    public bool survival;

    /// <summary>The survival timer is only shown: running out is no goal.</summary>
    public bool justShowTimer;

    /// <summary>Goal: every resource field of the map is held.</summary>
    public bool resources;

    public bool loseIfNoResourcesLeft;
    public bool loseIfTimeIsUp;

    [NotStored] public LevelController? levelController;

    /// <summary>The goal sealings, linked when the layout is built; absent counts as all sealed.</summary>
    [NotStored] public Sealing[]? sealingArray;

    public short[]? sealingIndices;

    [NotStored] public bool bossHasDied;

    /// <summary>Seconds of the survival timer left.</summary>
    public float survivalTimer = 1f;

    public bool HasGoal => waves || sealing || boss || survival || resources;

    /// <summary>One step of the rules; the survival timer runs down only here, that is only while the level runs.</summary>
    public int Check()
    {
        levelController ??= GlobalManager.currentLevelController;
        if (levelController == null)
            return GO_ON;
        if (survival && survivalTimer > 0f)
            survivalTimer = Math.Max(0f, survivalTimer - Time.deltaTime);

        var map = GlobalManager.currentLocation;
        if (levelController.Health <= 0)
            return LOSE;
        if (loseIfNoResourcesLeft && map?.HaveActiveResourceField() != true)
            return LOSE;
        if (loseIfTimeIsUp && survivalTimer <= 0f)
            return LOSE;

        if (!HasGoal)
            return GO_ON;
        if (waves && (levelController.mobList.Count > 0 || levelController.waveController?.NoMobsLeft() == false))
            return GO_ON;
        if (sealing && !AllSealed())
            return GO_ON;
        if (boss && !bossHasDied)
            return GO_ON;
        if (survival && !justShowTimer && survivalTimer > 0f)
            return GO_ON;
        if (resources && map?.HaveAllResourceFields() != true)
            return GO_ON;
        return WIN;
    }

    /// <summary>True when there are no goal sealings or every one is switched on.</summary>
    public bool AllSealed()
    {
        if (sealingArray == null)
            return true;
        foreach (var goal in sealingArray)
        {
            if (goal != null && !goal.State)
                return false;
        }
        return true;
    }
}
