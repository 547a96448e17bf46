namespace Engine;

/// <summary>The static chunks by look, layer and square of the ground, so each is culled on its own.</summary>
internal sealed class StaticChunks
{
    // World units along x and z that one chunk covers.
    public const float CellSize = 8f;

    private readonly Dictionary<StaticChunkKey, StaticChunk> byKey = new();
    private readonly List<StaticChunk> chunks = new();

    public IReadOnlyList<StaticChunk> All => chunks;

    public void Join(InstanceGroup group)
    {
        var at = group.SoleWorld.Translation;
        var key = new StaticChunkKey(group.Key.Look, group.Key.Layer, Cell(at.X), Cell(at.Z));
        if (!byKey.TryGetValue(key, out var chunk))
        {
            chunk = new StaticChunk(key);
            byKey.Add(key, chunk);
            chunks.Add(chunk);
        }
        chunk.Add(group);
        group.JoinChunk(chunk);
    }

    /// <summary>Merges every chunk that changed anew and drops the emptied ones.</summary>
    public void Rebuild()
    {
        for (var i = chunks.Count - 1; i >= 0; i--)
        {
            var chunk = chunks[i];
            if (!chunk.IsDirty)
                continue;
            if (chunk.Count > 0)
            {
                chunk.Rebuild();
                continue;
            }
            byKey.Remove(chunk.Key);
            chunks[i] = chunks[^1];
            chunks.RemoveAt(chunks.Count - 1);
        }
    }

    private static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);
}
