namespace Game;

/// <summary>Logs an effect kind that has no template once, so an effect asked for every frame does not flood the log.</summary>
public static class MissingEffectTemplates
{
    private static readonly HashSet<EffectTypes> noted = new();

    public static void Note(EffectTypes aKind)
    {
        if (noted.Add(aKind))
            ZemDebug.LogWarning($"The effect \"{aKind}\" has no template \"{ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_EFFECTS_PATH, aKind.ToString())}\"; it is not shown.");
    }

    /// <summary>Logs every kind afresh, as at the start.</summary>
    public static void Forget() => noted.Clear();
}
