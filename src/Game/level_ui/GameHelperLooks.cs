using System.Numerics;
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// The looks of the markers, read from the packaged file "Markers/looks" each time a marker is made:
/// the range ring's colours and width (a share of its radius), the menu marker's ring and spin, the
/// pointer's colour, size and bob. A missing or bad file is said once per read and gives the defaults.
/// </summary>
public sealed record GameHelperLooks(
    Color RingColor, Color DashedRingColor, float RingThickness,
    Color MarkerColor, float MarkerRadius, float MarkerThickness, Vector3 MarkerSpin, float MarkerSeconds,
    Color PointerColor, float PointerSize, float PointerHeight, Vector3 PointerBob, float PointerSeconds)
{
    public const string LOOKS_PATH = "Markers/looks";

    public static GameHelperLooks Default => new(
        new Color(1f, 0.82f, 0.29f, 0.8f), new Color(1f, 0.82f, 0.29f, 0.45f), 0.05f,
        new Color(0.35f, 0.82f, 1f, 0.8f), 0.6f, 0.1f, new Vector3(0f, 90f, 0f), 1f,
        new Color(1f, 0.88f, 0.29f), 0.3f, 1.2f, new Vector3(0f, 0.3f, 0f), 0.6f);

    public static GameHelperLooks Load() => Load("marker", Default, Read);

    /// <summary>
    /// Reads a look from the packaged marker looks; a missing file or a bad look costs one warning naming the kind that gets
    /// the default look, and gives it.
    /// </summary>
    internal static T Load<T>(string kind, T fallback, Func<string, T> read)
    {
        var text = PackagedResources.Load<TextAsset>(LOOKS_PATH)?.Text;
        if (text == null)
        {
            ZemDebug.LogWarning($"There are no marker looks \"{LOOKS_PATH}\": the {kind}s get the default look.");
            return fallback;
        }
        try
        {
            return read(text);
        }
        catch (Exception failure) when (failure is JsonException or InvalidDataException or InvalidOperationException or FormatException)
        {
            ZemDebug.LogWarning($"The {kind} looks in \"{LOOKS_PATH}\" are bad, the {kind}s get the default look: {failure.Message}");
            return fallback;
        }
    }

    internal static GameHelperLooks Read(string text)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        var ring = LookJson.Field(root, "ring");
        var marker = LookJson.Field(root, "marker");
        var pointer = LookJson.Field(root, "pointer");
        return new GameHelperLooks(
            LookJson.Color(LookJson.Field(ring, "color")), LookJson.Color(LookJson.Field(ring, "dashedColor")), Share(ring, "thickness"),
            LookJson.Color(LookJson.Field(marker, "color")), Positive(marker, "radius"), Share(marker, "thickness"),
            LookJson.Vector(LookJson.Field(marker, "spin")), Positive(marker, "seconds"),
            LookJson.Color(LookJson.Field(pointer, "color")), Positive(pointer, "size"), Positive(pointer, "height"),
            LookJson.Vector(LookJson.Field(pointer, "bob")), Positive(pointer, "seconds"));
    }

    /// <summary>A positive finite number of the section, else the fault naming it.</summary>
    internal static float Positive(JsonElement owner, string name)
    {
        var value = LookJson.Field(owner, name).GetSingle();
        return value > 0f && float.IsFinite(value) ? value : throw new InvalidDataException($"\"{name}\" is {value}, not a positive number.");
    }

    /// <summary>A positive share below 1 of the section, else the fault naming it.</summary>
    internal static float Share(JsonElement owner, string name)
    {
        var value = Positive(owner, name);
        return value < 1f ? value : throw new InvalidDataException($"\"{name}\" is {value}, not a share below 1.");
    }
}
