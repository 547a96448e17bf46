namespace Engine;

/// <summary>The 32 named layers of scene objects; physics queries and cameras filter by layer masks.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;

    private static readonly string[] names = CreateDefaultNames();

    public static int NameToLayer(string layerName)
    {
        for (var i = 0; i < Count; i++)
        {
            if (names[i] == layerName)
                return i;
        }
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] : string.Empty;

    /// <summary>Names a layer; the game registers the layers it uses at start.</summary>
    public static void Define(int layer, string layerName)
    {
        if (layer is < 0 or >= Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
        names[layer] = layerName;
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var layerName in layerNames)
        {
            var layer = NameToLayer(layerName);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    private static string[] CreateDefaultNames()
    {
        var defaults = new string[Count];
        Array.Fill(defaults, string.Empty);
        defaults[0] = "Default";
        defaults[1] = "TransparentFX";
        defaults[2] = "Ignore Raycast";
        defaults[4] = "Water";
        defaults[5] = "UI";
        return defaults;
    }
}
