using System.Text.Encodings.Web;
using System.Text.Json;

namespace Game;

/// <summary>
/// The game's object-graph encoding: indented JSON that names every record's type, writes each field by
/// name in declaration order, and writes a record met twice once, referring back to it by id.
/// The save files wrap it in their envelope; the authored files (actions, level layouts) are plain.
/// </summary>
public static class ObjectGraph
{
    /// <summary>How deeply records and collections may nest.</summary>
    public const int MaxDepth = 256;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        MaxDepth = MaxDepth,
        // The files are read by people and by this reader, never embedded in a web page, so texts stay legible.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // Authored files may carry comments and trailing commas.
    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        MaxDepth = MaxDepth,
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Writes the graph rooted at <paramref name="root"/>; throws <see cref="ObjectGraphException"/> for a value that cannot be stored.</summary>
    public static void Write(Stream destination, object? root, VersionDeserializationBinder? binder = null)
    {
        using var json = new Utf8JsonWriter(destination, WriterOptions);
        new ObjectGraphWriter(json, binder ?? VersionDeserializationBinder.Default).WriteValue(typeof(object), root);
        json.Flush();
    }

    public static byte[] ToBytes(object? root, VersionDeserializationBinder? binder = null)
    {
        using var buffer = new MemoryStream();
        Write(buffer, root, binder);
        return buffer.ToArray();
    }

    /// <summary>Reads one graph from UTF-8 JSON; throws <see cref="ObjectGraphException"/> when the bytes hold no valid graph.</summary>
    public static object? Read(ReadOnlyMemory<byte> utf8Json, VersionDeserializationBinder? binder = null) =>
        Read<object>(utf8Json, binder);

    /// <summary>
    /// Reads one graph whose root is a <typeparamref name="T"/>; a root of any other type is refused as an
    /// invalid graph before anything is built from it.
    /// </summary>
    public static T? Read<T>(ReadOnlyMemory<byte> utf8Json, VersionDeserializationBinder? binder = null)
        where T : class
    {
        var bytes = utf8Json.Span.StartsWith(Utf8ByteOrderMark) ? utf8Json[Utf8ByteOrderMark.Length..] : utf8Json;
        return Read<T>(() => JsonDocument.Parse(bytes, ReaderOptions), binder);
    }

    /// <summary>Reads one graph from a stream of UTF-8 JSON to its end; other failures of the stream pass through.</summary>
    public static object? Read(Stream utf8Json, VersionDeserializationBinder? binder = null) => Read<object>(utf8Json, binder);

    /// <summary>The stream form of <see cref="Read{T}(ReadOnlyMemory{byte}, VersionDeserializationBinder?)"/>.</summary>
    public static T? Read<T>(Stream utf8Json, VersionDeserializationBinder? binder = null)
        where T : class =>
        Read<T>(() => JsonDocument.Parse(utf8Json, ReaderOptions), binder);

    private static T? Read<T>(Func<JsonDocument> parse, VersionDeserializationBinder? binder)
        where T : class
    {
        JsonDocument document;
        try
        {
            document = parse();
        }
        catch (JsonException exception)
        {
            throw new ObjectGraphException("the data is not a valid object graph: " + exception.Message, exception);
        }
        using (document)
        {
            try
            {
                return (T?)new ObjectGraphReader(binder ?? VersionDeserializationBinder.Default).ReadRoot(typeof(T), document.RootElement);
            }
            catch (InvalidOperationException exception)
            {
                // The parser checks a text's bytes and escapes only when the text is taken out (a name looked
                // up included), and reports bad ones so.
                throw new ObjectGraphException("the data is not a valid object graph: " + exception.Message, exception);
            }
        }
    }

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];
}
