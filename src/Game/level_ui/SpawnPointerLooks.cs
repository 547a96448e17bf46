using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// The look of the spawn pointers, read from the section "spawnPointer" of the packaged marker looks
/// once per map: the arrow's colour, its shaft and head sizes, its height over the ground, how far from
/// the spawn point it begins, and its bob (distance, seconds each way, ease). A missing or bad section is
/// said once per read and gives the defaults.
/// </summary>
public sealed record SpawnPointerLooks(
    Color Color, float ShaftLength, float ShaftWidth, float HeadLength, float HeadWidth, float Thickness,
    float Height, float Start, float Distance, float Seconds, Ease Ease)
{
    public static SpawnPointerLooks Default => new(
        new Color(1f, 0.55f, 0.2f), 0.45f, 0.14f, 0.35f, 0.42f, 0.08f,
        0.15f, 0.45f, 0.3f, 0.5f, Ease.InOutSine);

    public static SpawnPointerLooks Load() => GameHelperLooks.Load("spawn pointer", Default, Read);

    internal static SpawnPointerLooks Read(string text)
    {
        using var document = JsonDocument.Parse(text);
        var look = LookJson.Field(document.RootElement, "spawnPointer");
        return new SpawnPointerLooks(
            LookJson.Color(LookJson.Field(look, "color")),
            Positive(look, "shaftLength"), Positive(look, "shaftWidth"), Positive(look, "headLength"), Positive(look, "headWidth"),
            Positive(look, "thickness"), Positive(look, "height"), Positive(look, "start"),
            Positive(look, "distance"), Positive(look, "seconds"), LookJson.Enum<Ease>(LookJson.Field(look, "ease")));
    }

    private static float Positive(JsonElement owner, string name) => GameHelperLooks.Positive(owner, name);
}
