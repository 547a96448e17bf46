/*
 * Counts a random pause down only while the effect is not playing, so a pause drawn at the moment
 * of playing begins once that play has ended. The first frame draws the pause before the first
 * play.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>Plays one effect again and again, a random pause after it ended.</summary>
public sealed class EffectSpawner : CachedComponent
{
    public ParticleSystem? effect;
    public float minSpawnInterval = 1f;
    public float maxSpawnInterval = 5f;
    public Vector2 minSpawnIntervalRndRange = new(0.5f, 1f);
    public Vector2 maxSpawnIntervalRndRange = new(2.5f, 5f);
    public float timeLeftToSpawn;

    /// <summary>
    /// Draws only the bounds; a pause already counting down keeps its length until the next draw.
    /// </summary>
    public void RandomizeValues()
    {
        var random = RandomSource.Visual;
        minSpawnInterval = random.Range(minSpawnIntervalRndRange.X, minSpawnIntervalRndRange.Y);
        maxSpawnInterval = random.Range(maxSpawnIntervalRndRange.X, maxSpawnIntervalRndRange.Y);
    }

    protected override void OnFirstFrame() => timeLeftToSpawn = RandomSource.Visual.Range(minSpawnInterval, maxSpawnInterval);

    protected override void OnFrame()
    {
        if (effect == null || effect.isPlaying)
            return;
        if (timeLeftToSpawn <= 0f)
        {
            effect.Play();
            timeLeftToSpawn = RandomSource.Visual.Range(minSpawnInterval, maxSpawnInterval);
        }
        else
        {
            timeLeftToSpawn -= Time.deltaTime;
        }
    }
}
