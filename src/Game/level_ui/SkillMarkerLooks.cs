using System.Numerics;
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// The looks of the skill markers, read from the sections "skillRange" and "swapTarget" of the packaged
/// marker looks each time one is made: the aiming ring's width (a share of its radius) and the swap
/// rings' colours, width, turn per loop, pulse scale, loop seconds and eases. A missing or bad section is
/// said once per read and gives the defaults.
/// </summary>
public sealed record SkillMarkerLooks(
    float RangeThickness,
    Color SwapColor, Color SwapLockedColor, float SwapThickness, Vector3 SwapSpin, Vector3 SwapPulse,
    float SwapSpinSeconds, float SwapPulseSeconds, Ease SwapSpinEase, Ease SwapPulseEase)
{
    public static SkillMarkerLooks Default => new(
        0.08f,
        new Color(0.35f, 0.82f, 1f, 0.85f), new Color(1f, 0.35f, 0.3f, 0.85f), 0.12f, new Vector3(0f, 90f, 0f), new Vector3(1.15f, 1f, 1.15f),
        1f, 0.5f, Ease.Linear, Ease.InOutSine);

    public static SkillMarkerLooks Load() => GameHelperLooks.Load("skill marker", Default, Read);

    internal static SkillMarkerLooks Read(string text)
    {
        using var document = JsonDocument.Parse(text);
        var range = LookJson.Field(document.RootElement, "skillRange");
        var swap = LookJson.Field(document.RootElement, "swapTarget");
        return new SkillMarkerLooks(
            Share(range, "thickness"),
            LookJson.Color(LookJson.Field(swap, "color")), LookJson.Color(LookJson.Field(swap, "lockedColor")), Share(swap, "thickness"),
            LookJson.Vector(LookJson.Field(swap, "spin")), LookJson.Vector(LookJson.Field(swap, "pulse")),
            Positive(swap, "spinSeconds"), Positive(swap, "pulseSeconds"),
            LookJson.Enum<Ease>(LookJson.Field(swap, "spinEase")), LookJson.Enum<Ease>(LookJson.Field(swap, "pulseEase")));
    }

    private static float Share(JsonElement owner, string name) => GameHelperLooks.Share(owner, name);

    private static float Positive(JsonElement owner, string name) => GameHelperLooks.Positive(owner, name);
}
