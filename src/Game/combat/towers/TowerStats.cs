namespace Game;

/// <summary>Counts of what towers did in the running level, for the headless summary and benchmarks.</summary>
public static class TowerStats
{
    public static int Built { get; private set; }

    public static int ShotsFired { get; private set; }

    public static int KillsByTowers { get; private set; }

    public static void TowerBuilt() => Built++;

    public static void ShotFired() => ShotsFired++;

    public static void KilledByTower() => KillsByTowers++;

    public static void Reset()
    {
        Built = 0;
        ShotsFired = 0;
        KillsByTowers = 0;
    }
}
