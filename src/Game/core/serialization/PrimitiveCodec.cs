/*
 * Keeps a table of the storable primitive types, each with delegates that move a boxed value to
 * and from JSON and, for some, to and from dictionary key text. The graph writer and reader reach
 * a codec through a type's shape and call Write or Read; Find looks one up by type or by file
 * name. Reading delegates answer null for input that does not fit, and Read and ParseKey turn that
 * null into an ObjectGraphException saying what was expected.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Game;

/// <summary>How one primitive value kind is written as JSON, read back, and used as a dictionary key.</summary>
internal sealed class PrimitiveCodec
{
    /// <summary>
    /// Func cannot declare an out parameter, so the TryGet methods of JsonElement need a delegate
    /// type of their own.
    /// </summary>
    private delegate bool TryGet<T>(JsonElement element, out T value);

    /// <summary>
    /// These texts are part of the file format and are matched exactly, case included.
    /// </summary>
    private const string NaNText = "NaN";
    private const string PositiveInfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    /// <summary>
    /// Must stay above ByType and ByName: static fields are initialised in textual order, and both
    /// are built from this table.
    /// </summary>
    private static readonly PrimitiveCodec[] All =
    [
        new("string", typeof(string), "a text",
            (writer, value) => writer.WriteStringValue((string)value),
            element => element.ValueKind == JsonValueKind.String ? element.GetString() : null,
            key => key, key => (string)key),
        new("bool", typeof(bool), "true or false",
            (writer, value) => writer.WriteBooleanValue((bool)value),
            element => element.ValueKind switch { JsonValueKind.True => true, JsonValueKind.False => false, _ => null },
            null, null),
        Integer<short>("short", "a 16-bit integer", (JsonElement e, out short v) => e.TryGetInt16(out v)),
        Integer<int>("int", "a 32-bit integer", (JsonElement e, out int v) => e.TryGetInt32(out v)),
        Integer<long>("long", "a 64-bit integer", (JsonElement e, out long v) => e.TryGetInt64(out v)),
        Integer<uint>("uint", "a 32-bit unsigned integer", (JsonElement e, out uint v) => e.TryGetUInt32(out v)),
        new("float", typeof(float), "a 32-bit float", WriteSingle, ReadSingle, null, null),
    ];

    /// <summary>
    /// ToDictionary throws on a duplicate, so each codec needs its own type here and its own name
    /// below.
    /// </summary>
    private static readonly Dictionary<Type, PrimitiveCodec> ByType = All.ToDictionary(codec => codec.Type);
    private static readonly Dictionary<string, PrimitiveCodec> ByName = All.ToDictionary(codec => codec.Name, StringComparer.Ordinal);

    private readonly Action<Utf8JsonWriter, object> write;
    private readonly Func<JsonElement, object?> read;
    /// <summary>
    /// Null together with formatKey for types that cannot be keys (bool and float). CanBeKey tests
    /// only this one, so the two must be given or left out as a pair.
    /// </summary>
    private readonly Func<string, object?>? parseKey;
    private readonly Func<object, string>? formatKey;

    private PrimitiveCodec(string name, Type type, string description, Action<Utf8JsonWriter, object> write,
        Func<JsonElement, object?> read, Func<string, object?>? parseKey, Func<object, string>? formatKey)
    {
        Name = name;
        Type = type;
        Description = description;
        this.write = write;
        this.read = read;
        this.parseKey = parseKey;
        this.formatKey = formatKey;
    }

    /// <summary>The type's name in a file ("int", "string", ...).</summary>
    public string Name { get; }

    public Type Type { get; }

    public string Description { get; }

    public bool CanBeKey => parseKey != null;

    public static PrimitiveCodec? Find(Type type) => ByType.GetValueOrDefault(type);

    public static PrimitiveCodec? Find(string name) => ByName.GetValueOrDefault(name);

    public void Write(Utf8JsonWriter writer, object value) => write(writer, value);

    /// <summary>
    /// A JSON null in "$value" also ends here as a mismatch, since no delegate accepts it.
    /// </summary>
    public object Read(JsonElement element) =>
        read(element) ?? throw new ObjectGraphException($"expected {Description}, found {JsonText.Describe(element)}");

    /// <summary>
    /// Call only when CanBeKey is true; the delegate is null otherwise. The same holds for
    /// ParseKey.
    /// </summary>
    public string FormatKey(object key) => formatKey!(key);

    public object ParseKey(string key) =>
        parseKey!(key) ?? throw new ObjectGraphException($"the key \"{key}\" is not {Description}");

    private static PrimitiveCodec Integer<T>(string name, string description, TryGet<T> tryGet)
        where T : struct, IBinaryInteger<T>
    {
        // Each integer type in the table fits in a long, so the checked conversion keeps uint
        // 4294967295 intact. Reading is bounded by tryGet: 40000 for a short gives null and so an
        // error. Keys may have a leading sign but no spaces or separators, and the invariant
        // culture keeps them the same on every machine.
        return new PrimitiveCodec(name, typeof(T), description,
            (writer, value) => writer.WriteNumberValue(long.CreateChecked((T)value)),
            element => element.ValueKind == JsonValueKind.Number && tryGet(element, out var value) ? value : null,
            key => T.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null,
            key => ((T)key).ToString(null, CultureInfo.InvariantCulture));
    }

    // JSON numbers cannot hold NaN or the infinities, so those travel as texts.
    private static void WriteSingle(Utf8JsonWriter writer, object value)
    {
        var number = (float)value;
        // WriteRawValue inserts the formatted text as it stands, so that text must itself be a
        // valid JSON number.
        if (float.IsFinite(number))
            writer.WriteRawValue(FloatText.Format(number));
        else
            writer.WriteStringValue(float.IsNaN(number) ? NaNText : number > 0 ? PositiveInfinityText : NegativeInfinityText);
    }

    private static object? ReadSingle(JsonElement element)
    {
        // A number too large for a float, such as 1e39, is refused instead of becoming infinity;
        // infinity is read only from its text.
        if (element.ValueKind == JsonValueKind.Number)
            return element.TryGetSingle(out var number) && float.IsFinite(number) ? number : null;
        if (element.ValueKind != JsonValueKind.String)
            return null;
        // Only the three special texts count, so a quoted "1.5" is refused.
        return element.GetString() switch
        {
            NaNText => float.NaN,
            PositiveInfinityText => float.PositiveInfinity,
            NegativeInfinityText => float.NegativeInfinity,
            _ => null,
        };
    }
}
