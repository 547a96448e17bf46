/*
 * Turns a script's cast entry into a SkillCast, or into a fault that BuildScript logs before
 * skipping the entry. The skill is read first, since it decides which other properties are
 * required. Only the entry's form is checked; SkillCaster compares sites with the level when the
 * cast is played.
 */
using System.Numerics;
using System.Text.Json;

namespace Game;

/// <summary>
/// Reads a build script's cast entry: {"op": "cast", "skill": type, "x": number, "z": number} for the
/// skills aimed at the ground, {"op": "cast", "skill": "SwapPosition", "sites": [from, to]} for the swap.
/// </summary>
internal static class SkillCastReader
{
    public static bool TryRead(JsonElement element, out SkillCast cast, out string fault)
    {
        cast = null!;
        var name = element.TryGetProperty("skill", out var skillName) && skillName.ValueKind == JsonValueKind.String ? skillName.GetString() : null;
        // Enum.TryParse also accepts numbers: "999" would print back as itself, so IsDefined stops
        // it, while the number of a defined skill prints as its name and fails the comparison.
        if (name == null || !Enum.TryParse<SkillTypes>(name, ignoreCase: false, out var skill) || !Enum.IsDefined(skill) || skill.ToString() != name)
            return Fail($"\"skill\" needs one of {string.Join(", ", Enum.GetNames<SkillTypes>())}", out fault);
        if (skill == SkillTypes.SwapPosition)
        {
            if (!element.TryGetProperty("sites", out var sites) || sites.ValueKind != JsonValueKind.Array || sites.GetArrayLength() != 2
                || !TrySite(sites[0], out var from) || !TrySite(sites[1], out var to) || from == to)
                return Fail("\"sites\" needs two different construction site indices, the tower's first", out fault);
            cast = new SkillCast(skill, Vector2.Zero, from, to);
        }
        else
        {
            if (!TryCoordinate(element, "x", out var x) || !TryCoordinate(element, "z", out var z))
                return Fail($"\"x\" and \"z\" need the ground point to use the {skill} on", out fault);
            // The -1 sites are never used as indices, because the runner hands casts to
            // SkillCaster before looking up a site.
            cast = new SkillCast(skill, new Vector2(x, z), -1, -1);
        }
        fault = string.Empty;
        return true;
    }

    private static bool TrySite(JsonElement site, out int index)
    {
        index = -1;
        // The kind is tested first because TryGetInt32 throws on a non-number; 1.5 gives false.
        return site.ValueKind == JsonValueKind.Number && site.TryGetInt32(out index) && index >= 0;
    }

    private static bool TryCoordinate(JsonElement element, string name, out float value)
    {
        value = 0f;
        // A number too large for a float, such as 1e39, can parse as infinity, hence the finite
        // test.
        return element.TryGetProperty(name, out var number) && number.ValueKind == JsonValueKind.Number && number.TryGetSingle(out value)
            && float.IsFinite(value);
    }

    private static bool Fail(string reason, out string fault)
    {
        fault = reason;
        return false;
    }
}
