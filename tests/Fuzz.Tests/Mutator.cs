/*
 * Turns a valid file into a damaged one and says which damage was done. Mutate lists the mutations
 * that suit the file's form, draws one or two and feeds the bytes through them in turn. Insertions
 * and deletions of bytes go through Splice, while edits of text swap one randomly chosen regex
 * match through ReplaceOneMatch. No state is kept between calls and chance comes only from the
 * Random passed in, so the same file, form and generator state give the same result.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Fuzz.Tests;

/// <summary>
/// Damages a valid file the ways disks, editors and hostile servers do: flipped bits, cut, grown or
/// shuffled bytes, and, where the file is text, values of the wrong kind, deep nesting, long texts,
/// broken UTF-8 and XML entity tricks. Each mutation is named so that a failure can be read back.
/// </summary>
internal static partial class Mutator
{
    /// <summary>
    /// Returns a new array, or the same one when there is nothing to damage, and leaves the input's
    /// bytes untouched, so the caller can use its valid file again.
    /// </summary>
    private delegate byte[] Mutation(byte[] file, Random random);

    /// <summary>
    /// The order of entries matters in these tables: a mutation is picked by its index, so adding,
    /// removing or moving one changes what a given seed produces.
    /// </summary>
    private static readonly (string Name, Mutation Apply)[] AnyFile =
    [
        ("bit flips", FlipBits),
        ("truncation", Truncate),
        ("byte insertion", InsertBytes),
        ("byte deletion", DeleteBytes),
        ("chunk duplication", DuplicateChunk),
        ("zeroed range", ZeroRange),
        ("empty file", static (_, _) => []),
        ("zero bytes", static (_, random) => new byte[random.Next(1, 4096)]),
    ];

    private static readonly (string Name, Mutation Apply)[] TextFile =
    [
        ("number replaced", ReplaceNumber),
        ("long string", LengthenString),
        ("invalid UTF-8", InsertInvalidUtf8),
        ("deep nesting", NestDeeply),
    ];

    private static readonly (string Name, Mutation Apply)[] JsonFile =
    [
        ("null value", NullValue),
        ("type name replaced", ReplaceTypeName),
        ("reference replaced", ReplaceReference),
    ];

    private static readonly (string Name, Mutation Apply)[] XmlFile =
    [
        ("entity expansion", AddEntityExpansion),
        ("external entity", AddExternalEntity),
        ("attribute emptied", EmptyAttribute),
    ];

    /// <summary>
    /// Each is pasted as raw text over a matched number, so the quoted, empty and word entries
    /// change the kind of value too. Others sit just past a limit: 2147483648 is one above the
    /// largest int, and 1e400 is beyond a double.
    /// </summary>
    private static readonly string[] HostileNumbers =
    [
        "99999999999999999999999999", "-2147483649", "2147483648", "-1", "-0", "NaN", "Infinity", "-Infinity",
        "1e400", "1e-400", "0x1F", "\"text\"", "true", "null", "", "1.5", "١٢", "1,5", "+3", ".",
    ];

    private static readonly string[] HostileTypeNames =
    [
        "", "object", "System.IO.FileInfo", "NoSuchType", "List<", "List<>", "Dictionary<int>", "List<NoSuchType>", "int[",
        "Profile, Game, Version=9.9.9.9", "Dictionary<int,List<Dictionary<string,Profile>>>", "string[][]", "List<object>",
    ];

    private static readonly string[] HostileReferences = ["\"abc\"", "1.5", "-1", "0", "99999999", "{}", "[]", "null", "1e400", "\"1\""];

    /// <summary>
    /// These go in as bytes through Splice, because a trip through a string would turn them into
    /// valid replacement characters.
    /// </summary>
    private static readonly byte[][] BadUtf8 =
    [
        [0xFF], [0xC3, 0x28], [0xC0, 0xAF], [0xED, 0xA0, 0x80], [0xF8, 0x88, 0x80, 0x80, 0x80], [0xE2, 0x82], [0x80],
    ];

    /// <summary>One or two mutations of the file, chosen by <paramref name="random"/>, and their names.</summary>
    public static (string Name, byte[] Bytes) Mutate(byte[] file, FileForm form, Random random)
    {
        var choices = ChoicesFor(form);
        // One case in four gets a second round, which works on the output of the first and may
        // draw the same mutation again.
        var rounds = random.Next(4) == 0 ? 2 : 1;
        var names = new List<string>();
        for (var round = 0; round < rounds; round++)
        {
            var (name, apply) = choices[random.Next(choices.Count)];
            file = apply(file, random);
            names.Add(name);
        }
        return (string.Join(" + ", names), file);
    }

    /// <summary>
    /// For Json the list starts with 8 general, 4 text and 3 JSON mutations; the last 7 are then
    /// added again, so 14 of 22 entries are text mutations instead of 7 of 15. Binary keeps just
    /// the 8. AnyFile must stay first, as the doubling skips its length to find the others.
    /// </summary>
    private static List<(string Name, Mutation Apply)> ChoicesFor(FileForm form)
    {
        var choices = new List<(string Name, Mutation Apply)>(AnyFile);
        if (form is FileForm.Json or FileForm.Xml)
            choices.AddRange(TextFile);
        if (form == FileForm.Json)
            choices.AddRange(JsonFile);
        if (form == FileForm.Xml)
            choices.AddRange(XmlFile);
        // Text kinds meet the text mutations more often than the blind byte ones.
        if (form != FileForm.Binary)
            choices.AddRange(choices.Skip(AnyFile.Length).ToArray());
        return choices;
    }

    private static byte[] FlipBits(byte[] file, Random random)
    {
        // An earlier round may have emptied the file; Next(0) gives 0, and indexing an empty array
        // with it would throw.
        if (file.Length == 0)
            return file;
        var copy = (byte[])file.Clone();
        var flips = random.Next(1, 9);
        for (var i = 0; i < flips; i++)
            copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        return copy;
    }

    private static byte[] Truncate(byte[] file, Random random) => file[..random.Next(file.Length + 1)];

    private static byte[] InsertBytes(byte[] file, Random random)
    {
        var inserted = new byte[random.Next(1, 64)];
        random.NextBytes(inserted);
        return Splice(file, random.Next(file.Length + 1), 0, inserted);
    }

    private static byte[] DeleteBytes(byte[] file, Random random)
    {
        if (file.Length == 0)
            return file;
        var start = random.Next(file.Length);
        // The count is capped by what follows start: in a 10-byte file with start 7, Min gives 3
        // and the draw is 1 to 3, so the removal stays inside the file.
        return Splice(file, start, random.Next(1, Math.Min(256, file.Length - start) + 1), []);
    }

    private static byte[] DuplicateChunk(byte[] file, Random random)
    {
        if (file.Length == 0)
            return file;
        var start = random.Next(file.Length);
        var chunk = file[start..Math.Min(file.Length, start + random.Next(1, 512))];
        var copies = random.Next(1, 4);
        var grown = Enumerable.Repeat(chunk, copies).SelectMany(bytes => bytes).ToArray();
        return Splice(file, random.Next(file.Length + 1), 0, grown);
    }

    private static byte[] ZeroRange(byte[] file, Random random)
    {
        if (file.Length == 0)
            return file;
        var start = random.Next(file.Length);
        return Splice(file, start, 0, new byte[random.Next(1, 128)]);
    }

    private static byte[] ReplaceNumber(byte[] file, Random random) =>
        ReplaceOneMatch(file, NumberPattern(), random, _ => HostileNumbers[random.Next(HostileNumbers.Length)]);

    private static byte[] LengthenString(byte[] file, Random random)
    {
        var length = random.Next(2) == 0 ? 70_000 : 1_100_000;
        return ReplaceOneMatch(file, QuotedPattern(), random, match => match.Value[0] + new string('W', length) + match.Value[^1]);
    }

    private static byte[] InsertInvalidUtf8(byte[] file, Random random)
    {
        var bad = BadUtf8[random.Next(BadUtf8.Length)];
        var text = Encoding.UTF8.GetString(file);
        var inside = QuotedPattern().Matches(text);
        if (inside.Count == 0)
            return Splice(file, random.Next(file.Length + 1), 0, bad);
        var match = inside[random.Next(inside.Count)];
        // match.Index counts characters while Splice needs bytes, so the text up to and including
        // the opening quote is measured in UTF-8. In é{"a"} the quote is character 2; the three
        // characters up to it take 4 bytes, so the bad bytes land just after it.
        var at = Encoding.UTF8.GetByteCount(text.AsSpan(0, match.Index + 1));
        return Splice(file, at, 0, bad);
    }

    private static byte[] NestDeeply(byte[] file, Random random)
    {
        var depth = new[] { 300, 5_000, 200_000 }[random.Next(3)];
        var text = Encoding.UTF8.GetString(file);
        string nested;
        if (text.TrimStart().StartsWith('<'))
            nested = string.Concat(Enumerable.Repeat("<a>", depth)) + string.Concat(Enumerable.Repeat("</a>", depth));
        else
            nested = new string('[', depth) + new string(']', depth);
        // In XML the nest goes between a > and the character after it; in JSON it replaces a
        // value, so "hp": 10 gets brackets in place of 10. Where the value is an object or array,
        // the pattern covers its opening bracket alone and the old contents stay behind the nest.
        return ReplaceOneMatch(file, text.TrimStart().StartsWith('<') ? ElementEndPattern() : JsonValuePattern(), random,
            match => match.Value.StartsWith('>') ? ">" + nested + match.Value[1..] : match.Value[..(match.Value.IndexOf(':') + 1)] + " " + nested);
    }

    private static byte[] NullValue(byte[] file, Random random) =>
        ReplaceOneMatch(file, JsonValuePattern(), random, match => match.Value[..(match.Value.IndexOf(':') + 1)] + " null");

    private static byte[] ReplaceTypeName(byte[] file, Random random)
    {
        // There are 13 listed names, so picks 0 to 12 take one of them, and 13, 14 and 15 build
        // the overlong name, the stacked array and the nested list.
        var pick = random.Next(HostileTypeNames.Length + 3);
        var depth = random.Next(2) == 0 ? 300 : 100_000;
        var name = pick switch
        {
            _ when pick < HostileTypeNames.Length => HostileTypeNames[pick],
            _ when pick == HostileTypeNames.Length => new string('T', 500_000),
            _ when pick == HostileTypeNames.Length + 1 => "int" + string.Concat(Enumerable.Repeat("[]", depth)),
            _ => string.Concat(Enumerable.Repeat("List<", depth)) + "int" + new string('>', depth),
        };
        return ReplaceOneMatch(file, TypePattern(), random, _ => "\"$type\": \"" + name + "\"");
    }

    private static byte[] ReplaceReference(byte[] file, Random random)
    {
        var value = HostileReferences[random.Next(HostileReferences.Length)];
        var text = Encoding.UTF8.GetString(file);
        if (!ReferencePattern().IsMatch(text))
        {
            // No reference yet: give the first record an id of the wrong kind and a reference to it.
            var brace = text.IndexOf('{');
            if (brace < 0)
                return file;
            // Only one of the two keys is written, so {"Name" becomes, for example, {"$id":
            // -1,"Name".
            var key = random.Next(2) == 0 ? "$id" : "$ref";
            return Encoding.UTF8.GetBytes(text[..(brace + 1)] + "\"" + key + "\": " + value + "," + text[(brace + 1)..]);
        }
        return ReplaceOneMatch(file, ReferencePattern(), random, match => match.Groups[1].Value + value);
    }

    private static byte[] AddEntityExpansion(byte[] file, Random random)
    {
        // Each entity from e1 to e9 stands for ten of the one before, so &e9; unfolds to 10^9
        // copies of the three letters in e0, from a doctype of under a kilobyte.
        var entities = new StringBuilder("<!DOCTYPE r [<!ENTITY e0 \"lol\">");
        for (var i = 1; i < 10; i++)
            entities.Append("<!ENTITY e").Append(i).Append(" \"").Append(string.Concat(Enumerable.Repeat("&e" + (i - 1) + ";", 10))).Append("\">");
        entities.Append("]>");
        return InsertDoctype(file, entities.ToString(), "&e9;", random);
    }

    private static byte[] AddExternalEntity(byte[] file, Random random) =>
        InsertDoctype(file, "<!DOCTYPE r [<!ENTITY x SYSTEM \"file:///etc/passwd\">]>", "&x;", random);

    private static byte[] EmptyAttribute(byte[] file, Random random) =>
        ReplaceOneMatch(file, AttributePattern(), random, match => match.Groups[1].Value + "\"\"");

    // The document type goes after the declaration; the entity is used inside the first element that holds text.
    private static byte[] InsertDoctype(byte[] file, string doctype, string reference, Random random)
    {
        var text = Encoding.UTF8.GetString(file);
        var declarationEnd = text.StartsWith("<?xml", StringComparison.Ordinal) ? text.IndexOf("?>", StringComparison.Ordinal) + 2 : 0;
        text = text[..declarationEnd] + doctype + text[declarationEnd..];
        var bytes = Encoding.UTF8.GetBytes(text);
        // The place is drawn at random from the matches, and whitespace after a > counts, so the
        // reference may also land between elements.
        return ReplaceOneMatch(bytes, ElementEndPattern(), random, match => ">" + reference + match.Value[1..]);
    }

    /// <summary>
    /// Without a match the file comes back unchanged, though Mutate still reports the mutation's
    /// name. With one, the whole file is decoded and encoded again, so invalid UTF-8 left by an
    /// earlier round becomes replacement characters.
    /// </summary>
    private static byte[] ReplaceOneMatch(byte[] file, Regex pattern, Random random, Func<Match, string> replacement)
    {
        var text = Encoding.UTF8.GetString(file);
        var matches = pattern.Matches(text);
        if (matches.Count == 0)
            return file;
        var match = matches[random.Next(matches.Count)];
        return Encoding.UTF8.GetBytes(text[..match.Index] + replacement(match) + text[(match.Index + match.Length)..]);
    }

    /// <summary>
    /// Puts the inserted bytes in place of the removed ones; either may be none. The removed range
    /// must lie within the file, or the slice throws. With 10 bytes, at 7, removed 2 and three
    /// inserted, the result is 7 + 3 + 1 = 11 bytes.
    /// </summary>
    private static byte[] Splice(byte[] file, int at, int removed, byte[] inserted)
    {
        var result = new byte[file.Length - removed + inserted.Length];
        file.AsSpan(0, at).CopyTo(result);
        inserted.CopyTo(result, at);
        file.AsSpan(at + removed).CopyTo(result.AsSpan(at + inserted.Length));
        return result;
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][-+]?\d+)?")]
    private static partial Regex NumberPattern();

    [GeneratedRegex("\"[^\"\\\\\\n]{0,200}\"")]
    private static partial Regex QuotedPattern();

    [GeneratedRegex("\"[^\"\\n]+\"\\s*:\\s*(\"[^\"\\n]*\"|-?[\\d.eE+-]+|true|false|null|\\{|\\[)")]
    private static partial Regex JsonValuePattern();

    [GeneratedRegex("\"\\$type\"\\s*:\\s*\"[^\"\\n]*\"")]
    private static partial Regex TypePattern();

    [GeneratedRegex("(\"\\$(?:ref|id)\"\\s*:\\s*)(\"[^\"\\n]*\"|-?\\d+)")]
    private static partial Regex ReferencePattern();

    /// <summary>
    /// The match takes in the character after the &gt;, so a replacement has to put it back, as the
    /// callers do with match.Value[1..].
    /// </summary>
    [GeneratedRegex(@">[^<]")]
    private static partial Regex ElementEndPattern();

    [GeneratedRegex("(\\s[\\w:]+=)\"[^\"]*\"")]
    private static partial Regex AttributePattern();
}
