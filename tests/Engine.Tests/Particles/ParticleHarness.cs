using Engine;

namespace Engine.Tests;

/// <summary>The engine harness for particle tests: every system left enabled leaves the registry when the test ends.</summary>
public abstract class ParticleHarness : EngineHarness
{
#pragma warning disable CA1816 // base.Dispose() calls GC.SuppressFinalize
    public override void Dispose()
#pragma warning restore CA1816
    {
        foreach (var system in ParticleSystem.All.ToList())
            system.SceneObject.SetActive(false);
        base.Dispose();
    }
}
