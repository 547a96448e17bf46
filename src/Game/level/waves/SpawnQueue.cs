using Engine;

namespace Game;

/// <summary>
/// One running group of a started wave: the first mob comes <see cref="Spawn.firstDelay"/> seconds
/// after the start, then one every <see cref="delay"/> seconds, through <see cref="repeat"/> repetitions
/// of the mob set. A mob that cannot be made is skipped and given back, so its wave can still be defeated.
/// </summary>
public class SpawnQueue
{
    public float spawnTimer;

    /// <summary>Every pair's kind repeated by its count, pairs in order.</summary>
    public MobTypes[] mobTypesArray;

    public Spawn spawn;
    public int currentIndex;
    public int waveIndex;

    /// <summary>Repetitions of the mob set left, the current one included.</summary>
    public int repeat;

    public float delay;

    public SpawnQueue(Spawn aSpawn, int aWaveIndex)
    {
        spawn = aSpawn;
        waveIndex = aWaveIndex;
        delay = aSpawn.delay;
        spawnTimer = aSpawn.delay - aSpawn.firstDelay;
        repeat = aSpawn.repeat;
        mobTypesArray = MobSequence(aSpawn);
    }

    /// <summary>Mobs still due.</summary>
    public int MobsLeft() => Math.Max(0, repeat * mobTypesArray.Length - currentIndex);

    /// <summary>One physics step: at most one mob; false once the group is done or its waypoint was sealed.</summary>
    public virtual bool Update()
    {
        spawnTimer += Time.deltaTime;
        if (spawnTimer < delay)
            return true;
        spawnTimer -= delay;
        if (currentIndex >= mobTypesArray.Length)
        {
            repeat--;
            if (repeat <= 0)
                return false;
            currentIndex = 0;
        }
        if (spawn.waypoint!.isSealed)
        {
            GiveBackDueMobs();
            return false;
        }

        var mobType = mobTypesArray[currentIndex];
        var mob = PoolManager.Spawn(mobType);
        if (mob != null)
            Place(mob);
        else
            NotMade(mobType);
        currentIndex++;
        return currentIndex < mobTypesArray.Length || repeat > 1;
    }

    /// <summary>The waypoint was sealed: the due mobs will never come.</summary>
    protected virtual void GiveBackDueMobs() => Waves()?.DecreaseWaveMobsCount(waveIndex, MobsLeft());

    /// <summary>The mob stands at its lane's start, counted for its wave, before its spawn clip starts.</summary>
    protected virtual void OnPlaced(Mob aMob)
    {
    }

    /// <summary>A mob that was never made cannot die, so it leaves its wave's count at once.</summary>
    protected virtual void OnNotMade() => Waves()?.DecreaseWaveMobsCount(waveIndex, 1);

    private void Place(Mob aMob)
    {
        aMob.subtrackIndex = RandomSource.Gameplay.Range(0, Track.SUBTRACK_COUNT);
        var track = spawn.waypoint!.ChooseTrack(aMob);
        aMob.currentTrack = track;
        aMob.currentTrackType = track!.trackType;
        var point = track.subtrackArray[aMob.subtrackIndex, aMob.subtrackState];
        aMob.destinationPosition = point;
        aMob.transform.Position = point;
        aMob.waveIndex = waveIndex;
        aMob.ChooseNextDestination(false);
        aMob.RotateToCurrentDirection();
        var statistics = GlobalManager.currentLevelController?.statistics;
        if (statistics != null)
            statistics.mobsSpawned++;
        OnPlaced(aMob);
        if (spawn.playSpawnAnimation)
            aMob.MakeMeSpawning();
    }

    private void NotMade(MobTypes aMobType)
    {
        EngineLog.Error("Trying to instantiate mob " + aMobType + " + failed: mob is NULL!");
        OnNotMade();
    }

    protected static WaveController? Waves() => GlobalManager.currentLevelController?.waveController;

    private static MobTypes[] MobSequence(Spawn aSpawn)
    {
        var sequence = new List<MobTypes>();
        if (aSpawn.mobSetArray != null)
        {
            foreach (var pair in aSpawn.mobSetArray)
            {
                for (var i = 0; i < pair.count; i++)
                    sequence.Add(pair.mobType);
            }
        }
        return sequence.ToArray();
    }
}
