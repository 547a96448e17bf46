namespace Game;

/// <summary>
/// Brings an extra wave in for the arriving mob's wave, unless the mob is dying or the wave is above
/// the difficulty. Mob-dependent: the mob stands and summons it group by group, walking on when all
/// are out; else the wave runs on its own, all its mobs counted at once.
/// </summary>
[StoredRecord]
public sealed class SpawnWaveTDEvent : TDEvent
{
    public Wave wave = new();
    public bool isMobDependent = true;

    public SpawnWaveTDEvent()
        : base(TDEventType.SpawnWave)
    {
    }

    public override void LinkTo(Location aLocation)
    {
        wave ??= new Wave();
        aLocation.LinkSpawnWaypoints(wave, "a spawn-wave event");
    }

    public override void PerformAction(Mob aMob)
    {
        if (aMob.isMarkedToDeath || LevelDifficulty.Current < wave.difficulty)
            return;
        if (!isMobDependent)
        {
            GlobalManager.currentLevelController?.waveController?.SummonIndependentWave(wave, false, aMob.waveIndex);
            return;
        }
        var summoned = new IndependentWave(wave, aMob.waveIndex, true);
        if (!summoned.IsEmpty)
            aMob.StartSummoning(summoned);
    }
}
