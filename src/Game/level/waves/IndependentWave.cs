namespace Game;

/// <summary>A wave started outside the wave sequence, by a waypoint event or a summoning mob; its mobs count for the wave they join.</summary>
public sealed class IndependentWave
{
    public readonly LinkedList<IndependentSpawnQueue> independentSpawnQueueList = new();

    public IndependentWave(Wave aWave, int aWaveIndex, bool isMobDependent)
    {
        var difficulty = LevelDifficulty.Current;
        var total = 0;
        if (aWave.spawnArray != null)
        {
            foreach (var spawn in aWave.spawnArray)
            {
                if (!spawn.IsUsable(difficulty))
                    continue;
                independentSpawnQueueList.AddLast(new IndependentSpawnQueue(spawn, aWaveIndex, isMobDependent));
                total += spawn.TotalMobsCount;
            }
        }
        if (!isMobDependent)
            GlobalManager.currentLevelController?.waveController?.IncreaseWaveMobsCount(aWaveIndex, total);
    }

    public bool IsEmpty => independentSpawnQueueList.Count == 0;

    /// <summary>One step of every queue; false once none is left.</summary>
    public bool Update()
    {
        if (independentSpawnQueueList.Count == 0)
            return false;
        Queues.StepAll(independentSpawnQueueList);
        return true;
    }
}
