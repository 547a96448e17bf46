using Engine;

namespace Game;

/// <summary>
/// Plays the waves of a level. The waves still to come are kept with the next wave last; the next wave
/// starts when its delay has run out or when it is called early, one spawn queue per usable group. Every
/// started wave counts its mobs, and pays its bounty once they are all gone.
/// </summary>
public sealed partial class WaveController
{
    /// <summary>One entry per started wave; an entry's index is the wave number that mobs carry and wave events report.</summary>
    public readonly List<SpawnedWave> spawnedWaveList = [];

    /// <summary>The wave clock stands still; calling a wave clears it.</summary>
    public bool paused;

    public LinkedList<IndependentWave>? independentWavesList;
    public readonly LinkedList<SpawnQueue> spawnQueueList = new();

    /// <summary>The waves still to come; the next wave is the last element.</summary>
    public readonly List<Wave> waveList;

    /// <summary>Seconds until the player may call the next wave.</summary>
    public float callNextWaveDelayTimer;

    /// <summary>Seconds since the current wave started, counted only while no group spawns and the waves are not paused.</summary>
    public float waveTimer;

    /// <summary>Takes over the map's own wave list: waves above the current difficulty leave it and the rest is reversed.</summary>
    public WaveController(List<Wave> aWaveList, bool isPaused)
    {
        paused = isPaused;
        waveList = aWaveList;
        var difficulty = LevelDifficulty.Current;
        for (var i = waveList.Count - 1; i >= 0; i--)
        {
            if (waveList[i].difficulty > difficulty)
                waveList.RemoveAt(i);
        }
        waveList.Reverse();
        if (waveList.Count > 0)
        {
            UIWaveIndicatorManager.Instance?.Initialize(TouchController.Instance);
            UpdateWaveIndicators(NextWave, true, true);
        }
    }

    public int WavesSpawned => spawnedWaveList.Count;

    /// <summary>-1 while a wave still to come repeats forever; else how many playings are still to come.</summary>
    public int WavesLeft
    {
        get
        {
            var left = 0;
            foreach (var wave in waveList)
            {
                if (wave.repeatInfinitely)
                    return -1;
                left += wave.Count;
            }
            return left;
        }
    }

    public int TotalWavesCount => WavesLeft < 0 ? -1 : WavesLeft + WavesSpawned;

    private Wave? NextWave => waveList.Count > 0 ? waveList[^1] : null;

    /// <summary>The step of the waves, on every running physics step of the level.</summary>
    public void Update()
    {
        var step = Time.deltaTime;
        callNextWaveDelayTimer -= step;
        if (!paused && spawnQueueList.Count == 0)
        {
            waveTimer += step;
            RemoveEmptyWaves();
            var next = NextWave;
            if (next != null && next.delay <= waveTimer)
                PickNextWave();
        }
        if (spawnQueueList.Count > 0)
        {
            Queues.StepAll(spawnQueueList);
            if (spawnQueueList.Count == 0)
                Notify(WaveEvent.StateTypes.WaveFinishedSpawning, WavesSpawned - 1);
        }
        if (independentWavesList != null)
        {
            for (var node = independentWavesList.First; node != null;)
            {
                var next = node.Next;
                if (!node.Value.Update())
                    independentWavesList.Remove(node);
                node = next;
            }
        }
    }

    /// <summary>Takes out every wave still to come none of whose groups is usable now; a wave without groups stays.</summary>
    public void RemoveEmptyWaves()
    {
        var difficulty = LevelDifficulty.Current;
        for (var i = waveList.Count - 1; i >= 0; i--)
        {
            if (HasNoUsableSpawn(waveList[i], difficulty))
                waveList.RemoveAt(i);
        }
    }

    /// <summary>Starts the next wave.</summary>
    public void PickNextWave()
    {
        var controller = GlobalManager.currentLevelController;
        if (controller != null)
            controller.isStarted = true;
        RemoveUsedUpNextWave();
        var wave = NextWave;
        if (wave == null)
            return;

        callNextWaveDelayTimer = ConstantManager.GetNextWaveDelay();
        AudioController.PlayWaveStartsSound();
        waveTimer = 0f;
        var number = WavesSpawned;
        var difficulty = LevelDifficulty.Current;
        var total = 0;
        if (wave.spawnArray != null)
        {
            foreach (var spawn in wave.spawnArray)
            {
                if (!spawn.IsUsable(difficulty))
                    continue;
                spawnQueueList.AddLast(new SpawnQueue(spawn, number));
                total += spawn.TotalMobsCount;
            }
        }
        spawnedWaveList.Add(new SpawnedWave(total, wave.bounty));
        wave.Count--;
        if (wave.repeatInfinitely)
            Toughen(wave);
        else if (wave.Count == 0)
            waveList.RemoveAt(waveList.Count - 1);
        Notify(WaveEvent.StateTypes.BeginSpawning, number);

        // Nothing of it can come (every group sealed, say): it has finished spawning and is defeated at once.
        if (total == 0)
        {
            Notify(WaveEvent.StateTypes.WaveFinishedSpawning, number);
            Defeat(number);
        }
    }

    /// <summary>Whether a wave remains and no group is spawning; a used-up next wave leaves the list first.</summary>
    public bool CanPickNextWave()
    {
        RemoveUsedUpNextWave();
        return waveList.Count > 0 && spawnQueueList.Count == 0;
    }

    /// <summary>The HUD offers the call button only when a wave can be picked and the call delay has run out.</summary>
    public bool CanPickNextWavePlusTimer() => CanPickNextWave() && callNextWaveDelayTimer <= 0f;

    /// <summary>-1 when no wave can be picked; 0 when the next wave is due; else whole seconds until it starts by itself.</summary>
    public int TimeToNextWave()
    {
        if (!CanPickNextWave())
            return -1;
        var due = NextWave!.delay;
        if (due <= 0f || waveTimer >= due)
            return 0;
        return (int)(due - waveTimer);
    }

    /// <summary>Mobs of wave <paramref name="aWaveIndex"/> that died or left; at exactly 0 the wave is defeated and pays its bounty.</summary>
    public void DecreaseWaveMobsCount(int aWaveIndex, int aCount)
    {
        if (aWaveIndex < 0 || aWaveIndex >= WavesSpawned)
            return;
        var wave = spawnedWaveList[aWaveIndex];
        wave.mobsCount -= aCount;
        if (wave.mobsCount == 0)
            Defeat(aWaveIndex);
    }

    public void IncreaseWaveMobsCount(int aWaveIndex, int aCount)
    {
        if (aWaveIndex >= 0 && aWaveIndex < WavesSpawned)
            spawnedWaveList[aWaveIndex].mobsCount += aCount;
    }

    /// <summary>No wave still to come and no group spawning.</summary>
    public bool NoMobsLeft() => waveList.Count == 0 && spawnQueueList.Count == 0;

    private void Defeat(int aWaveIndex)
    {
        Notify(WaveEvent.StateTypes.Defeated, aWaveIndex);
        var controller = GlobalManager.currentLevelController;
        if (controller != null)
            controller.gold += spawnedWaveList[aWaveIndex].bounty;
    }

    private void RemoveUsedUpNextWave()
    {
        if (NextWave is { IsUsedUp: true })
            waveList.RemoveAt(waveList.Count - 1);
    }

    private static bool HasNoUsableSpawn(Wave aWave, DifficultyTypes aDifficulty)
    {
        if (aWave.spawnArray is not { Length: > 0 })
            return false;
        foreach (var spawn in aWave.spawnArray)
        {
            if (spawn.IsUsable(aDifficulty))
                return false;
        }
        return true;
    }

    // Each start of an infinite wave makes its groups come faster and larger next time, as they are set to.
    private static void Toughen(Wave aWave)
    {
        if (aWave.spawnArray == null)
            return;
        foreach (var spawn in aWave.spawnArray)
        {
            if (spawn.reduceDeelay && spawn.delay > spawn.delayThreshold)
                spawn.delay = Math.Max(spawn.delayThreshold, spawn.delay - spawn.reduceDeelayAmount);
            if (spawn.increaseRepeatCount)
                spawn.repeat += spawn.increaseRepeatCountAmount;
        }
    }

    private static void Notify(WaveEvent.StateTypes aState, int aNumber) => GameEventManager.Notify(new WaveEvent(aState, aNumber));
}
