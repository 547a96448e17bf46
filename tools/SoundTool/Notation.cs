using System.Globalization;

namespace SoundTool;

/// <summary>
/// The note tables of the music: "A4:1 C5:0.5 r:0.5" is a line of notes (name and octave, or r for a
/// rest) with lengths in beats; chords are a root name with "m" for minor ("Am", "F").
/// </summary>
public static class Notation
{
    public readonly record struct Note(int? Pitch, double Beats);

    public static IEnumerable<Note> Line(string text)
    {
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':', StringComparison.Ordinal);
            var beats = double.Parse(token[(colon + 1)..], CultureInfo.InvariantCulture);
            var name = token[..colon];
            yield return new Note(name == "r" ? null : Pitch(name), beats);
        }
    }

    /// <summary>The MIDI number of a name such as "C#4" or "Bb3" (C4 is 60).</summary>
    public static int Pitch(string name)
    {
        var (pitchClass, rest) = PitchClass(name);
        return pitchClass + 12 * (int.Parse(rest, CultureInfo.InvariantCulture) + 1);
    }

    /// <summary>A chord's three notes, its root in the octave below middle C.</summary>
    public static int[] Chord(string symbol)
    {
        var (pitchClass, rest) = PitchClass(symbol);
        var root = 48 + pitchClass;
        return [root, root + (rest == "m" ? 3 : 4), root + 7];
    }

    private static (int PitchClass, string Remainder) PitchClass(string name)
    {
        var pitchClass = "C D EF G A B".IndexOf(name[0], StringComparison.Ordinal);
        if (pitchClass < 0)
            throw new FormatException("Not a note name: " + name);
        var rest = name[1..];
        if (rest.StartsWith('#'))
            return (pitchClass + 1, rest[1..]);
        if (rest.StartsWith('b'))
            return (pitchClass - 1, rest[1..]);
        return (pitchClass, rest);
    }
}
