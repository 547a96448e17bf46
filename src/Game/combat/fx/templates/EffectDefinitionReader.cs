/*
 * Turns the text of the effects file into checked EffectDefinition objects. Read parses the
 * document, gathers the named particle settings and then hands each entry under "effects" to
 * ReadEffect, which calls ReadSystem for every system. The JSON is first deserialized into the
 * private entry classes, whose initial values are the defaults for fields left out; ToSettings and
 * ToLook then check and convert it. Any broken rule throws, so one bad system or mesh rejects its
 * whole effect and no half-built definition is returned.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Game;

/// <summary>
/// Reads the effect definitions: named particle settings under "particles" that systems take by
/// "use" and may override field by field, and per kind under "effects" its class, systems, spin and
/// mesh. A bad entry gets the default effect; the others still read.
/// </summary>
internal static class EffectDefinitionReader
{
    public const string PARTICLE_TEXTURES_PATH = "Textures/Particles";

    /// <summary>
    /// Unknown fields are refused, so a misspelt field name fails its entry instead of silently
    /// leaving the default in place.
    /// </summary>
    private static readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        // A null where a value belongs is a bad entry, not a null inside a definition.
        RespectNullableAnnotations = true,
    };

    private static readonly JsonDocumentOptions documentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The resource path of a particle picture by its name ("Dot", "Spark", ...).</summary>
    public static string TexturePath(string aName) => PARTICLE_TEXTURES_PATH + "/" + aName;

    /// <summary>
    /// Text that cannot be parsed throws JsonException before anything is put into the dictionary;
    /// EffectDefinitions.Load catches and logs it.
    /// </summary>
    public static void Read(string text, string file, Dictionary<EffectTypes, EffectDefinition> into)
    {
        // Elements of the document are unusable once it is disposed at the end of this method, so
        // whatever is kept must be copied out; the presets are parsed into nodes of their own.
        using var document = JsonDocument.Parse(text, documentOptions);
        var presets = new Dictionary<string, JsonObject>(StringComparer.Ordinal);
        // The kind of the root is tested first because TryGetProperty throws on anything but an
        // object. Without "particles" the presets stay empty, and only systems that name one by
        // "use" fail.
        if (document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("particles", out var particles)
            && particles.ValueKind == JsonValueKind.Object)
        {
            foreach (var preset in particles.EnumerateObject())
            {
                // A preset written as null or a number is not a JsonObject and is only logged
                // here; an effect that uses it fails later in ReadSystem. Of two presets with the
                // same name the later one wins.
                if (JsonNode.Parse(preset.Value.GetRawText()) is JsonObject settings)
                    presets[preset.Name] = settings;
                else
                    ZemDebug.LogWarning($"The looks \"{file}\": the particles \"{preset.Name}\" are no object and are left out.");
            }
        }
        // This must follow the loop above, since ReadEffect looks names up in the finished
        // presets.
        LookEntries.ReadEach(document.RootElement, "effects", file, into, entry => ReadEffect(entry, presets), () => EffectDefinition.Fallback);
    }

    private static EffectDefinition ReadEffect(JsonElement entry, Dictionary<string, JsonObject> presets)
    {
        var effect = entry.Deserialize<EffectEntry>(options) ?? throw new InvalidDataException("null is no effect.");
        if (!Enum.TryParse<EffectClass>(effect.Class, ignoreCase: false, out var effectClass) || !Enum.IsDefined(effectClass))
            throw new InvalidDataException($"\"{effect.Class}\" is no effect class.");
        // An entry without "systems" ends here too, because the default is an empty array; the
        // check also protects the index 0 below.
        if (effect.Systems.Length == 0)
            throw new InvalidDataException("an effect needs at least one particle system.");
        if (effectClass == EffectClass.FlameGround && effect.Systems.Length < 2)
            throw new InvalidDataException("a flame ground needs a glow and sparkles.");
        var systems = new List<ParticleSettings>(effect.Systems.Length);
        foreach (var system in effect.Systems)
            systems.Add(ReadSystem(system, presets));
        // The offset is checked after merging, so one inherited from a preset counts as well; the
        // first system must then override it with [0, 0, 0].
        if (systems[0].Offset != Vector3.Zero)
            throw new InvalidDataException("the first system sits on the effect's own point and takes no offset.");
        var mesh = effect.Mesh?.ToLook();
        // The "or" belongs to the pattern, so the null test applies to roots and ice alike. Other
        // classes may leave the mesh out.
        if (effectClass is EffectClass.Roots or EffectClass.IceBlock && mesh == null)
            throw new InvalidDataException($"a {effectClass} effect needs its mesh.");
        return new EffectDefinition(effectClass, systems, Vector3Of(effect.Spin, "spin"), mesh);
    }

    // The named settings first, then the system's own fields over them.
    private static ParticleSettings ReadSystem(JsonObject system, Dictionary<string, JsonObject> presets)
    {
        // Overriding replaces whole fields: with "size" [1, 2] in the preset and [3, 3] in the
        // system, the result is [3, 3]. A preset cannot build on another, since its own "use"
        // would be copied and then refused as an unknown field.
        var merged = new JsonObject();
        if (system["use"] is { } use)
        {
            var name = use.GetValue<string>();
            if (!presets.TryGetValue(name, out var preset))
                throw new InvalidDataException($"there are no particles \"{name}\".");
            // A JsonNode can have only one parent, so assigning the preset's node directly would
            // throw; the clone also keeps the preset intact for other systems.
            foreach (var (field, value) in preset)
                merged[field] = value?.DeepClone();
        }
        foreach (var (field, value) in system)
        {
            // An explicit null overrides too: "texture": null removes the preset's picture, while
            // null for a number fails the deserialization.
            if (field != "use")
                merged[field] = value?.DeepClone();
        }
        return (merged.Deserialize<SystemEntry>(options) ?? throw new InvalidDataException("null is no particle system.")).ToSettings();
    }

    private static Vector3 Vector3Of(float[] numbers, string field) =>
        numbers.Length == 3 ? new Vector3(numbers[0], numbers[1], numbers[2]) : throw new InvalidDataException($"\"{field}\" needs three numbers.");

    private static Color ColorOf(string text) =>
        Color.TryParseHex(text, out var color) ? color : throw new InvalidDataException($"\"{text}\" is no colour RRGGBB or RRGGBBAA.");

    /// <summary>
    /// Enum.TryParse also takes numbers and surrounding spaces. Comparing the name with the text
    /// refuses these: "0" may parse to a defined member, but that member's name is not "0".
    /// </summary>
    private static TEnum EnumOf<TEnum>(string text) where TEnum : struct, Enum =>
        Enum.TryParse<TEnum>(text, ignoreCase: false, out var value) && Enum.IsDefined(value) && value.ToString() == text
            ? value
            : throw new InvalidDataException($"\"{text}\" is no {typeof(TEnum).Name}.");

    private sealed class EffectEntry
    {
        public string Class { get; init; } = nameof(EffectClass.ParticleEffect);
        public JsonObject[] Systems { get; init; } = [];
        public float[] Spin { get; init; } = [0f, 0f, 0f];
        public MeshEntry? Mesh { get; init; }
    }

    private sealed class MeshEntry
    {
        public string Shape { get; init; } = nameof(PrimitiveType.Cube);
        public string Color { get; init; } = "FFFFFF";
        public float[] Size { get; init; } = [1f, 1f, 1f];
        public float Height { get; init; }
        public float Grow { get; init; } = 0.5f;
        public float Then { get; init; } = 1f;

        public EffectMeshLook ToLook()
        {
            if (Grow <= 0f || Then <= 0f)
                throw new InvalidDataException("the mesh's clips need lengths above 0.");
            return new EffectMeshLook(EnumOf<PrimitiveType>(Shape), ColorOf(Color), Vector3Of(Size, "size"), Height, Grow, Then);
        }
    }

    private sealed class SystemEntry
    {
        public string Name { get; init; } = "Particles";
        public float[] Offset { get; init; } = [0f, 0f, 0f];
        public float[] Rotation { get; init; } = [0f, 0f, 0f];
        public bool Loop { get; init; }
        public float Duration { get; init; } = 1f;
        public float StartDelay { get; init; }
        public float StartSize { get; init; } = 0.5f;
        public string StartColor { get; init; } = "FFFFFF";
        public float StartLifetime { get; init; } = 1f;
        public float StartSpeed { get; init; } = 1f;
        public float Gravity { get; init; }
        public int MaxParticles { get; init; } = 100;
        public float Rate { get; init; }
        public float[][] Bursts { get; init; } = [];
        public string Shape { get; init; } = nameof(ParticleShape.Sphere);
        public float Radius { get; init; } = 0.5f;
        public float ConeAngle { get; init; } = 25f;
        public float[] Size { get; init; } = [1f, 1f];
        public string[] Color { get; init; } = ["FFFFFF", "FFFFFF"];
        public string Render { get; init; } = nameof(ParticleRenderMode.Billboard);
        public string Blend { get; init; } = nameof(ParticleBlend.Alpha);
        public string? Texture { get; init; }
        public bool Sizeable { get; init; }
        public bool Flattens { get; init; }

        public ParticleSettings ToSettings()
        {
            // Written as a negated comparison so that NaN is refused too, which a test for "<= 0"
            // would let through.
            if (!(Duration > 0f) || !(StartLifetime > 0f))
                throw new InvalidDataException($"\"{Name}\" needs a duration and a start lifetime above 0.");
            // A rate of 0 is allowed because a system can live on bursts alone, as the fallback
            // puff does.
            if (MaxParticles <= 0 || Rate < 0f || StartSize < 0f)
                throw new InvalidDataException($"\"{Name}\" needs room for particles, a rate and a size of at least 0.");
            if (Size.Length != 2 || Color.Length != 2)
                throw new InvalidDataException($"\"{Name}\": \"size\" and \"color\" each need a start and an end.");
            var bursts = new ParticleBurst[Bursts.Length];
            for (var i = 0; i < Bursts.Length; i++)
            {
                if (Bursts[i].Length != 2 || Bursts[i][1] < 0f)
                    throw new InvalidDataException($"\"{Name}\": a burst is a time and a count.");
                // The cast drops the fraction: [0.2, 10.7] becomes a burst of 10 at time 0.2.
                bursts[i] = new ParticleBurst(Bursts[i][0], (int)Bursts[i][1]);
            }
            // Only an empty name is refused; a missing texture stays null and is passed on as no
            // path.
            if (Texture is { Length: 0 })
                throw new InvalidDataException($"\"{Name}\": an empty texture name.");
            // The remaining texts and vectors are converted here, so a wrong enum name, colour or
            // vector length throws at this point. The pairs are indexed without a test because
            // their lengths were checked above.
            return new ParticleSettings(Name, Vector3Of(Offset, "offset"), Vector3Of(Rotation, "rotation"), Loop, Duration, StartDelay,
                StartSize, ColorOf(StartColor), StartLifetime, StartSpeed, Gravity, MaxParticles, Rate, bursts,
                EnumOf<ParticleShape>(Shape), Radius, ConeAngle, new ParticleCurve(Size[0], Size[1]),
                new ParticleGradient(ColorOf(Color[0]), ColorOf(Color[1])), EnumOf<ParticleRenderMode>(Render), EnumOf<ParticleBlend>(Blend),
                Texture == null ? null : TexturePath(Texture), Sizeable, Flattens);
        }
    }
}
