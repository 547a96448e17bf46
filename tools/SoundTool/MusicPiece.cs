namespace SoundTool;

/// <summary>
/// A looping piece: a melody on a lead instrument over one chord per bar, which gives the harp's
/// arpeggio (intervals above the root, one per eighth) and the bass figure; and a drum pattern, one
/// character per eighth: D a deep drum, d a soft one, t a tick, "." nothing. Tails of the last notes
/// wrap round into the start, so the loop has no seam.
/// </summary>
public sealed record MusicPiece(
    string Name,
    double BeatsPerMinute,
    int BeatsPerBar,
    bool HornLead,
    string Melody,
    string[] Chords,
    (double Beat, double Beats, int Interval)[] BassFigure,
    int[] Arpeggio,
    string Drums)
{
    public Wave Render()
    {
        var beat = 60d / BeatsPerMinute;
        var bar = beat * BeatsPerBar;
        var wave = new Wave(bar * Chords.Length);
        var seed = 1000UL;

        var at = 0d;
        foreach (var note in Notation.Line(Melody))
        {
            if (note.Pitch is { } pitch)
            {
                var frequency = Dsp.NoteFrequency(pitch);
                if (HornLead)
                    Instruments.Horn(wave, at * beat, frequency, note.Beats * beat * 0.95, 0.4, wrap: true);
                else
                    Instruments.Flute(wave, at * beat, frequency, note.Beats * beat * 0.95, 0.5, seed++, wrap: true);
            }
            at += note.Beats;
        }

        var eighth = beat / 2d;
        for (var b = 0; b < Chords.Length; b++)
        {
            var chord = Notation.Chord(Chords[b]);
            var start = b * bar;
            for (var e = 0; e < Arpeggio.Length; e++)
            {
                var interval = Arpeggio[e];
                var tone = interval switch { 3 or 4 => chord[1], 7 => chord[2], _ => chord[0] };
                var pitch = tone + (interval >= 12 ? 12 : 0);
                Instruments.Pluck(wave, start + e * eighth, Dsp.NoteFrequency(pitch), beat * 1.5, 0.2, seed++, wrap: true, brightness: 2200d);
            }
            foreach (var (offset, beats, bassInterval) in BassFigure)
                Instruments.Bass(wave, start + offset * beat, Dsp.NoteFrequency(chord[0] - 12 + bassInterval), beats * beat * 0.9, 0.5, wrap: true);
            for (var e = 0; e < Drums.Length; e++)
            {
                var time = start + e * eighth;
                switch (Drums[e])
                {
                    case 'D':
                        Instruments.Drum(wave, time, 0.45, seed++, wrap: true, pitch: 95d);
                        break;
                    case 'd':
                        Instruments.Drum(wave, time, 0.25, seed++, wrap: true, pitch: 130d, seconds: 0.2);
                        break;
                    case 't':
                        Instruments.Tick(wave, time, 0.1, seed++, wrap: true);
                        break;
                }
            }
        }
        return wave.Normalise(0.6);
    }
}
