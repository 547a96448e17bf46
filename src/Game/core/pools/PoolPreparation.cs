namespace Game;

/// <summary>What one kind of pooled object goes through around the pool.</summary>
/// <param name="Prepare">Readies an object taken back from its pool before it is handed out (the kind's order of reset and activation).</param>
/// <param name="Made">Runs on a copy newly made from the template before it is handed out.</param>
/// <param name="Returned">Runs on a returned object after it has been deactivated and before it is stacked.</param>
internal sealed record PoolPreparation<TComponent>(
    Action<TComponent> Prepare,
    Action<TComponent>? Made = null,
    Action<TComponent>? Returned = null)
    where TComponent : CachedComponent;
