/*
 * Builds one MobLook per mob type from JSON text with three sections: poses, default clip lengths
 * and types. Read fills the first two tables, then ReadLook combines them with each type's own
 * entry into clips timed and sized for that type. The small readers below throw on bad values, and
 * LookEntries.ReadEach catches this per entry, so one bad field anywhere in a type's entry
 * replaces that whole look with the fallback. Text that does not parse throws out of Read.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// Reads the look data: shared poses per clip role (key times as shares of the clip, offsets in
/// body sizes), default clip lengths, and per type its shape, size, colour, effects and any clip
/// lengths of its own (0 leaves the clip out).
/// </summary>
internal static class MobLookReader
{
    private static readonly JsonDocumentOptions options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Reads the looks of the text into the table; a bad entry is logged and skipped, a bad type entry gets the fallback look.</summary>
    public static void Read(string text, string file, Dictionary<MobTypes, MobLook> looks)
    {
        using var document = JsonDocument.Parse(text, options);
        var root = document.RootElement;
        // Poses and default lengths must be read before the types, which draw on both. These two
        // tables have no fallback, so a bad entry is simply absent from them.
        var poses = new Dictionary<MobClipRole, AnimationKey[]>();
        LookEntries.ReadEach(root, "poses", file, poses, ReadPose);
        var defaultLengths = new Dictionary<MobClipRole, float>();
        LookEntries.ReadEach(root, "clipLengths", file, defaultLengths, length => length.GetSingle());
        LookEntries.ReadEach(root, "types", file, looks, look => ReadLook(look, poses, defaultLengths), () => MobLook.Fallback);
    }

    private static MobLook ReadLook(JsonElement look, Dictionary<MobClipRole, AnimationKey[]> poses, Dictionary<MobClipRole, float> defaultLengths)
    {
        var size = ReadVector(Field(look, "size"));
        // A copy, so that one type's own lengths do not leak into the types read after it.
        var lengths = new Dictionary<MobClipRole, float>(defaultLengths);
        if (look.TryGetProperty("clipLengths", out var own))
        {
            foreach (var (role, length) in ReadLengths(own))
                lengths[role] = length;
        }

        var clips = new Dictionary<MobClipRole, AnimationClip>();
        foreach (var (role, length) in lengths)
        {
            // With a default Run of 1, a type's own Run of 0 overwrites it and ends here without a
            // clip. A role with a length but no pose still gets a clip, with null keys.
            if (length > 0f)
                clips[role] = new AnimationClip(role.ToString(), length, WrapMode.Once, Scaled(poses.GetValueOrDefault(role), length, size));
        }

        return new MobLook(
            ReadEnum<PrimitiveType>(Field(look, "shape")),
            size,
            ReadColor(Field(look, "color")),
            look.TryGetProperty("hover", out var hover) ? hover.GetSingle() : 0f,
            ReadVector(Field(look, "healthBarOffset")),
            look.TryGetProperty("deathEffect", out var death) ? ReadEnum<EffectTypes>(death) : null,
            look.TryGetProperty("spawnEffect", out var spawn) ? ReadEnum<EffectTypes>(spawn) : null,
            clips);
    }

    // Key times become seconds of the clip, offsets world units of the body.
    private static AnimationKey[]? Scaled(AnimationKey[]? keys, float length, Vector3 size)
    {
        if (keys == null)
            return null;
        // The poses are shared by the types, so the scaled keys go into a new array. A key at 0.5
        // with offset (0, 1, 0), in a clip of 2 seconds on a body of size 0.5, becomes time 1 and
        // offset (0, 0.5, 0).
        var scaled = new AnimationKey[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            scaled[i] = keys[i] with { time = keys[i].time * length, offset = keys[i].offset * size };
        return scaled;
    }

    /// <summary>
    /// Keys stay in the order of the text. Only "at" is required; an absent scale, offset or tint
    /// leaves the body unchanged.
    /// </summary>
    private static AnimationKey[] ReadPose(JsonElement pose)
    {
        var keys = new List<AnimationKey>();
        foreach (var key in pose.EnumerateArray())
        {
            keys.Add(new AnimationKey(
                Field(key, "at").GetSingle(),
                key.TryGetProperty("scale", out var scale) ? ReadVector(scale) : Vector3.One,
                key.TryGetProperty("offset", out var offset) ? ReadVector(offset) : Vector3.Zero,
                key.TryGetProperty("tint", out var tint) ? ReadColor(tint) : Color.white));
        }
        return [.. keys];
    }

    /// <summary>
    /// Unlike in the shared "clipLengths" section, a bad role or number here is not skipped alone:
    /// it fails the type's whole entry.
    /// </summary>
    private static Dictionary<MobClipRole, float> ReadLengths(JsonElement lengths)
    {
        var result = new Dictionary<MobClipRole, float>();
        foreach (var length in lengths.EnumerateObject())
            result[ParseRole(length.Name)] = length.Value.GetSingle();
        return result;
    }

    private static JsonElement Field(JsonElement anObject, string name) =>
        anObject.TryGetProperty(name, out var field) ? field : throw new InvalidDataException($"\"{name}\" is missing.");

    private static MobClipRole ParseRole(string name) =>
        Enum.TryParse<MobClipRole>(name, ignoreCase: false, out var role) && Enum.IsDefined(role)
            ? role
            : throw new InvalidDataException($"\"{name}\" is no clip role.");

    /// <summary>
    /// A JSON null gives a null name, which fails to parse and is reported like an unknown one; a
    /// value that is neither text nor null makes GetString throw.
    /// </summary>
    private static TEnum ReadEnum<TEnum>(JsonElement element) where TEnum : struct, Enum
    {
        var name = element.GetString();
        return Enum.TryParse<TEnum>(name, ignoreCase: false, out var value) && Enum.IsDefined(value)
            ? value
            : throw new InvalidDataException($"\"{name}\" is no {typeof(TEnum).Name}.");
    }

    /// <summary>
    /// A single number fills all three axes, so 0.5 reads as (0.5, 0.5, 0.5).
    /// </summary>
    private static Vector3 ReadVector(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Number)
            return new Vector3(element.GetSingle());
        if (element.GetArrayLength() != 3)
            throw new InvalidDataException($"{element} is no vector of three numbers.");
        return new Vector3(element[0].GetSingle(), element[1].GetSingle(), element[2].GetSingle());
    }

    private static Color ReadColor(JsonElement element)
    {
        var text = element.GetString();
        return Color.TryParseHex(text, out var color) ? color : throw new InvalidDataException($"\"{text}\" is no colour RRGGBB or RRGGBBAA.");
    }
}
