/*
 * Parses the look text and fills the tower and projectile tables that TowerLookData hands in. Read
 * goes through the clip sets first, because each tower entry refers to one by name, and then
 * through the towers and projectiles. Parts are read recursively into a tree, and the part names a
 * tower refers to are checked against that tree before the look is made. The helpers report a bad
 * value by throwing, which ends the reading of the entry it stands in.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// Reads the tower look file: named clip sets (key times as shares of the clip, offsets in the posed
/// part's parent space), then per tower type its parts, head, posed part, fire point and clip set, and
/// per projectile kind its parts.
/// </summary>
internal static class TowerLookReader
{
    /// <summary>
    /// Without these options a comment or a trailing comma in the file would make Parse throw, and
    /// that costs every look, not just one entry.
    /// </summary>
    private static readonly JsonDocumentOptions options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Reads the looks of the text into the tables; a bad entry is logged and gets the fallback look.</summary>
    public static void Read(string text, string file, Dictionary<TowerTypes, TowerLook> towers, Dictionary<ProjectileTypes, LookShape> projectiles,
        LookShape projectileFallback)
    {
        // A JsonException from here is left to TowerLookData.Load. The elements are valid only
        // until the document is disposed, so the looks must hold converted values and no
        // JsonElement.
        using var document = JsonDocument.Parse(text, options);
        var root = document.RootElement;
        var clipSets = new Dictionary<string, IReadOnlyDictionary<TowerClip, AnimationClip>>();
        if (LookJson.TryField(root, "clips", out var clips) && clips.ValueKind == JsonValueKind.Object)
        {
            foreach (var set in clips.EnumerateObject())
            {
                try
                {
                    // A set name that occurs twice keeps the last good set. A set left out here
                    // also fails each tower that names it, since ReadTower then finds no clips.
                    clipSets[set.Name] = ReadClipSet(set.Value);
                }
                catch (Exception failure) when (failure is InvalidDataException or InvalidOperationException or FormatException)
                {
                    ZemDebug.LogWarning($"The looks \"{file}\": the clips \"{set.Name}\" are bad and left out: {failure.Message}");
                }
            }
        }
        LookEntries.ReadEach(root, "towers", file, towers, look => ReadTower(look, clipSets), () => TowerLook.Fallback);
        LookEntries.ReadEach(root, "projectiles", file, projectiles, look => ReadShape(LookJson.Field(look, "parts")), () => projectileFallback);
    }

    private static TowerLook ReadTower(JsonElement look, Dictionary<string, IReadOnlyDictionary<TowerClip, AnimationClip>> clipSets)
    {
        // The shape comes first because the head, animated and fire point names are looked up in
        // it.
        var shape = ReadShape(LookJson.Field(look, "parts"));
        var head = OptionalPart(look, "head", shape);
        var animated = OptionalPart(look, "animated", shape);
        var firePoint = LookJson.Field(look, "firePoint");
        var on = OptionalPart(firePoint, "on", shape);
        var clipSetName = LookJson.Text(LookJson.Field(look, "clips"));
        var clips = clipSets.GetValueOrDefault(clipSetName) ?? throw new InvalidDataException($"there are no clips \"{clipSetName}\".");
        return new TowerLook(shape, head, animated, on, LookJson.Vector(LookJson.Field(firePoint, "at")), clips);
    }

    private static string? OptionalPart(JsonElement owner, string field, LookShape shape)
    {
        // Only an absent field means no part; a field present with JSON null is no text and fails.
        if (!LookJson.TryField(owner, field, out var value))
            return null;
        var name = LookJson.Text(value);
        // Checked now because TowerLooks.Build would not notice: a part it cannot find gives null,
        // and the fire point would then hang on the tower's root.
        return shape.Holds(name) ? name : throw new InvalidDataException($"\"{field}\" names the part \"{name}\", which the look does not have.");
    }

    private static LookShape ReadShape(JsonElement parts) => new(ReadParts(parts));

    private static LookPart[] ReadParts(JsonElement parts)
    {
        if (parts.ValueKind != JsonValueKind.Array)
            throw new InvalidDataException($"{parts.ValueKind} stands where a list of parts belongs.");
        var result = new LookPart[parts.GetArrayLength()];
        var i = 0;
        foreach (var part in parts.EnumerateArray())
            result[i++] = ReadPart(part);
        return result;
    }

    private static LookPart ReadPart(JsonElement part)
    {
        var name = LookJson.Text(LookJson.Field(part, "name"));
        PrimitiveType? shape = LookJson.TryField(part, "shape", out var shapeName) ? LookJson.Enum<PrimitiveType>(shapeName) : null;
        var own = LookJson.TryField(part, "parts", out var ownParts) ? ReadParts(ownParts) : [];
        // LookPart.Build scales a shaped part by its size, which would stretch parts below it, so
        // only a pivot may hold parts.
        if (shape != null && own.Length > 0)
            throw new InvalidDataException($"the shaped part \"{name}\" holds parts; a part without shape groups them.");
        // Colour and size are required with a shape; on a pivot they are not even read, and white
        // and scale one stand in. The other values are optional for both.
        return new LookPart(
            name,
            shape,
            shape != null ? LookJson.Color(LookJson.Field(part, "color")) : Color.white,
            LookJson.TryField(part, "at", out var at) ? LookJson.Vector(at) : Vector3.Zero,
            shape != null ? LookJson.Vector(LookJson.Field(part, "size")) : Vector3.One,
            LookJson.TryField(part, "turn", out var turn) ? LookJson.Vector(turn) : Vector3.Zero,
            LookJson.TryField(part, "glow", out var glow) && glow.GetBoolean(),
            own);
    }

    private static Dictionary<TowerClip, AnimationClip> ReadClipSet(JsonElement set)
    {
        var clips = new Dictionary<TowerClip, AnimationClip>();
        // A set must have a clip for each TowerClip member, so a new member makes existing sets
        // fail until the file gains that clip.
        foreach (var role in System.Enum.GetValues<TowerClip>())
        {
            var clip = LookJson.Field(set, role.ToString());
            var length = LookJson.Field(clip, "length").GetSingle();
            if (!(length > 0f))
                throw new InvalidDataException($"the clip {role} lasts {length} s.");
            // Idle repeats; Fire has to end, because TowerLooks.Build fades back to Idle when it
            // does.
            var wrap = role == TowerClip.Idle ? WrapMode.Loop : WrapMode.Once;
            clips[role] = new AnimationClip(role.ToString(), length, wrap, ReadKeys(LookJson.Field(clip, "keys"), length));
        }
        return clips;
    }

    private static AnimationKey[] ReadKeys(JsonElement keys, float length)
    {
        if (keys.ValueKind != JsonValueKind.Array)
            throw new InvalidDataException($"{keys.ValueKind} stands where a list of keys belongs.");
        var result = new List<AnimationKey>();
        foreach (var key in keys.EnumerateArray())
        {
            // The file gives a key's time as a share of the clip: "at" 0.5 in a clip of 0.3 s
            // becomes 0.15 s. Keys stay in file order, and a key without scale, offset or tint
            // gets the neutral value for it.
            result.Add(new AnimationKey(
                LookJson.Field(key, "at").GetSingle() * length,
                LookJson.TryField(key, "scale", out var scale) ? LookJson.Vector(scale) : Vector3.One,
                LookJson.TryField(key, "offset", out var offset) ? LookJson.Vector(offset) : Vector3.Zero,
                LookJson.TryField(key, "tint", out var tint) ? LookJson.Color(tint) : Color.white));
        }
        return [.. result];
    }
}
