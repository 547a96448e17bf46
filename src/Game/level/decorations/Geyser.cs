using System.Numerics;
using Engine;

namespace Game;

/// <summary>A geyser: one of its spouts plays at random, and the next waits a random pause after the last one ended.</summary>
public sealed class Geyser : CachedComponent
{
    public ParticleSystem? currentEffect;
    public List<ParticleSystem> effects = [];
    public Vector2 spawnInterval = new(2f, 5f);
    public Vector2 minSpawnIntervalRndRange = new(2f, 4f);
    public Vector2 maxSpawnIntervalRndRange = new(7f, 10f);
    public float timeLeftToSpawn;

    /// <summary>Draws new bounds of the pause between spouts.</summary>
    public void RandomizeValues()
    {
        var random = RandomSource.Visual;
        spawnInterval.X = random.Range(minSpawnIntervalRndRange.X, minSpawnIntervalRndRange.Y);
        spawnInterval.Y = random.Range(maxSpawnIntervalRndRange.X, maxSpawnIntervalRndRange.Y);
    }

    protected override void OnFirstFrame()
    {
        if (effects.Count > 0)
            currentEffect = effects[RandomSource.Visual.Range(0, effects.Count)];
    }

    protected override void OnFrame()
    {
        if (currentEffect == null || currentEffect.isPlaying || effects.Count == 0)
            return;
        if (timeLeftToSpawn <= 0f)
        {
            var random = RandomSource.Visual;
            currentEffect = effects[random.Range(0, effects.Count)];
            currentEffect.Play();
            timeLeftToSpawn = random.Range(spawnInterval.X, spawnInterval.Y);
        }
        else
        {
            timeLeftToSpawn -= Time.deltaTime;
        }
    }
}
