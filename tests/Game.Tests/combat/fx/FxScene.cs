using Engine;

namespace Game.Tests;

/// <summary>
/// A headless level with a pool manager and effect templates: probes registered by hand or the
/// shipped definitions. One physics step per frame.
/// </summary>
internal sealed class FxScene : IDisposable
{
    public const float Step = Time.FixedDeltaTime;

    private readonly HeadlessGame game = new();

    public FxScene()
    {
        var pools = new SceneObject("Pools").AddComponent<PoolManager>();
        pools.effectsParent = new SceneObject("Effects").Transform;
    }

    /// <summary>What the probes saw, in order, across kinds.</summary>
    public List<string> Events { get; } = new();

    public HeadlessGame Game => game;

    /// <summary>A probe template for the kind that writes its spawns and where they stood into <see cref="Events"/>.</summary>
    public void RegisterProbe(EffectTypes kind) =>
        ObjectTemplates.Register(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_EFFECTS_PATH, kind.ToString()), () =>
        {
            var root = new SceneObject(kind.ToString());
            var probe = root.AddComponent<ThrowProbe>();
            probe.kind = kind;
            probe.events = Events;
            return root;
        });

    /// <summary>The shipped effect definitions, each kind's template registered.</summary>
    public void RegisterShipped()
    {
        EffectDefinitions.Load();
        EffectTemplates.Register();
    }

    /// <summary>A template built from the shipped definition of the kind, registered under another kind's name.</summary>
    public void RegisterShippedAs(EffectTypes definition, EffectTypes asKind)
    {
        EffectDefinitions.Load();
        ObjectTemplates.Register(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_EFFECTS_PATH, asKind.ToString()), () => EffectTemplates.Build(definition));
    }

    public void Steps(int count) => game.Frames(count, Step);

    public void Seconds(float seconds) => Steps((int)MathF.Ceiling(seconds / Step - 1e-4f));

    public void Dispose()
    {
        game.Dispose();
        EffectDefinitions.Load();
    }
}
