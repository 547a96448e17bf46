using Engine;

namespace Engine.Tests;

/// <summary>The engine harness for particle tests: every system left enabled leaves the registry when the test ends.</summary>
public abstract class ParticleHarness : EngineHarness
{
    public override void Dispose()
    {
        foreach (var system in ParticleSystem.All.ToList())
            system.SceneObject.SetActive(false);
        base.Dispose();
    }
}
