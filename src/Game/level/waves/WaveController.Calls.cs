namespace Game;

public sealed partial class WaveController
{
    /// <summary>
    /// Calls the next wave now. -1 when that is not allowed; else the early-call bonus in gold, the full
    /// bonus up to the call delay and less the longer the player waited. The first wave pays none.
    /// </summary>
    public int SummonNextWave()
    {
        if (!CanPickNextWave())
            return -1;
        paused = false;
        var callDelay = ConstantManager.GetNextWaveDelay();
        var due = NextWave!.delay;
        var t = waveTimer;
        var fullBonus = GlobalManager.currentLevelController?.waveBonus ?? 0;
        var bonus = 0;
        if (WavesSpawned > 0 && due > 0f && t < due)
            bonus = t == 0f || t <= callDelay ? fullBonus : (int)(fullBonus * (1f - (t - callDelay) / (due - callDelay)));
        PickNextWave();
        return bonus;
    }

    /// <summary>The share of the full bonus a call now would pay; 0 with no wave left to call.</summary>
    public float WaveBonusCoefficient()
    {
        var next = NextWave;
        if (next == null)
            return 0f;
        var due = next.delay;
        var t = waveTimer;
        if (due <= 0f || t >= due)
            return 0f;
        var callDelay = ConstantManager.GetNextWaveDelay();
        if (t == 0f || t <= callDelay)
            return 1f;
        return 1f - (t - callDelay) / (due - callDelay);
    }

    /// <summary>Shows the indicators of a wave (the next one when none is given; none with no wave left).</summary>
    public void UpdateWaveIndicators(Wave? upcomingWave, bool keepAlive, bool instantDisplay)
    {
        var wave = upcomingWave ?? NextWave;
        var indicators = new List<WaveIndicatorInfo>();
        if (wave?.spawnArray != null)
        {
            foreach (var spawn in wave.spawnArray)
            {
                var count = spawn.TotalMobsCount;
                if (count <= 0)
                    continue;
                var firstType = spawn.mobSetArray is { Length: > 0 } pairs ? pairs[0].mobType : default;
                indicators.Add(new WaveIndicatorInfo(spawn.waypoint?.position ?? default, firstType, count));
            }
        }
        UIWaveIndicatorManager.Instance?.UpdateWaveInfo(indicators, keepAlive, instantDisplay);
    }

    /// <summary>Stops endless repetition: of every wave, or of the next wave only; a used-up next wave then leaves the list.</summary>
    public void UncheckInfiniteWaveSpawn(bool uncheckAll)
    {
        if (waveList.Count == 0)
            return;
        if (uncheckAll)
        {
            foreach (var wave in waveList)
                wave.repeatInfinitely = false;
        }
        else
        {
            NextWave!.repeatInfinitely = false;
        }
        RemoveUsedUpNextWave();
    }

    /// <summary>Starts a wave outside the sequence, for the mobs of wave <paramref name="aWaveIndex"/>; not above the current difficulty.</summary>
    public void SummonIndependentWave(Wave aWave, bool isMobDependent, int aWaveIndex)
    {
        if (LevelDifficulty.Current < aWave.difficulty)
            return;
        var independent = new IndependentWave(aWave, aWaveIndex, isMobDependent);
        if (!independent.IsEmpty)
            (independentWavesList ??= new LinkedList<IndependentWave>()).AddLast(independent);
    }

    /// <summary>Empties the waves still to come; with <paramref name="stopCurrent"/> the running groups give back their due mobs and stop.</summary>
    public void RemoveAllWaves(bool stopCurrent)
    {
        waveList.Clear();
        if (!stopCurrent)
            return;
        foreach (var queue in spawnQueueList)
            DecreaseWaveMobsCount(queue.waveIndex, queue.MobsLeft());
        spawnQueueList.Clear();
    }
}
