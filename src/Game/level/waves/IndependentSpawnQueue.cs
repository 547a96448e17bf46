namespace Game;

/// <summary>
/// A group of an independent wave. A mob-dependent one (driven by a summoning mob, which may die first)
/// counts its mobs one by one as they appear, so it has nothing to give back.
/// </summary>
public sealed class IndependentSpawnQueue : SpawnQueue
{
    public bool isMobDependent;

    public IndependentSpawnQueue(Spawn aSpawn, int aWaveIndex, bool anIsMobDependent)
        : base(aSpawn, aWaveIndex)
    {
        isMobDependent = anIsMobDependent;
    }

    protected override void GiveBackDueMobs()
    {
        if (!isMobDependent)
            base.GiveBackDueMobs();
    }

    protected override void OnPlaced(Mob aMob)
    {
        if (isMobDependent)
            Waves()?.IncreaseWaveMobsCount(waveIndex, 1);
    }

    protected override void OnNotMade()
    {
        if (!isMobDependent)
            base.OnNotMade();
    }
}
