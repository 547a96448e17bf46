namespace Game;

/// <summary>The level rules' settings of one level scene.</summary>
[StoredRecord]
public sealed class LevelControllerSettings
{
    public int health = 10;
    public int goldEasy = 200;
    public int goldNormal = 200;
    public int goldHard = 200;

    /// <summary>Share of a tower's total cost paid back when it is sold.</summary>
    public float refundPercent = 0.6f;

    /// <summary>The full early-call bonus in gold.</summary>
    public int waveBonus;

    /// <summary>The level's own delay before the next wave may be called; negative leaves the game-wide one.</summary>
    public float nextWaveDelay = -0.01f;

    /// <summary>The waves wait for the first call.</summary>
    public bool wavesPausedOnStart = true;

    public bool GodMode;
    public string? musicClip;

    public void ApplyTo(LevelController aController)
    {
        aController.health = health;
        aController.goldEasy = goldEasy;
        aController.goldNormal = goldNormal;
        aController.goldHard = goldHard;
        aController.refundPercent = refundPercent;
        aController.waveBonus = waveBonus;
        aController.nextWaveDelay = nextWaveDelay;
        aController.wavesPausedOnStart = wavesPausedOnStart;
        aController.GodMode = GodMode;
        aController.musicClip = musicClip;
    }
}
