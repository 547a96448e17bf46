namespace SoundTool;

/// <summary>The three pieces: a gentle dance for the menus, a march for the levels, a dark drive for the boss.</summary>
public static class MusicPieces
{
    public static IReadOnlyList<MusicPiece> All { get; } =
    [
        // D Dorian in 3/4: a flute over a harp, a soft drum on the first beat.
        new MusicPiece("menu", 90d, 3, HornLead: false,
            Melody: "D5:1.5 E5:0.5 F5:1 E5:1 D5:1 C5:1 B4:1.5 C5:0.5 D5:1 A4:3 "
                + "A4:1 C5:1 F5:1 E5:1.5 D5:0.5 C5:1 E5:1 A5:1 G5:1 F5:1 E5:1 D5:1 "
                + "D5:1.5 E5:0.5 F5:1 G5:1 F5:1 E5:1 D5:1 B4:1 C5:0.5 B4:0.5 D5:3",
            Chords: ["Dm", "C", "G", "Dm", "F", "C", "Am", "Dm", "Dm", "C", "G", "Dm"],
            BassFigure: [(0d, 2d, 0), (2d, 1d, 7)],
            Arpeggio: [0, 7, 12, 4, 12, 7],
            Drums: "D...t."),

        // A minor in 4/4: a marching tune with drum and tambourine.
        new MusicPiece("level", 120d, 4, HornLead: false,
            Melody: "A4:1 C5:0.5 D5:0.5 E5:1 A4:1 G4:0.5 A4:0.5 B4:1 D5:1 B4:1 "
                + "C5:1 A4:0.5 C5:0.5 F5:1.5 E5:0.5 D5:2 B4:1 G4:1 "
                + "A4:1 C5:0.5 D5:0.5 E5:1 G5:1 G5:0.5 F5:0.5 E5:0.5 D5:0.5 B4:2 "
                + "E5:1 G5:1 B4:1 E5:1 A4:3 r:1 "
                + "F5:1 E5:0.5 D5:0.5 C5:1 A4:1 B4:1 D5:0.5 B4:0.5 G4:2 "
                + "A4:0.5 B4:0.5 C5:0.5 D5:0.5 E5:1 A5:1 G5:1.5 E5:0.5 B4:2 "
                + "A5:1 G5:0.5 F5:0.5 E5:1 C5:1 D5:1 B4:1 D5:1 G5:1 "
                + "E5:1 D5:0.5 C5:0.5 B4:1 G4:1 A4:4",
            Chords: ["Am", "G", "F", "G", "Am", "G", "Em", "Am", "F", "G", "Am", "Em", "F", "G", "Am", "Am"],
            BassFigure: [(0d, 1.5, 0), (1.5, 0.5, 0), (2d, 1d, 7), (3d, 1d, 0)],
            Arpeggio: [0, 7, 12, 7, 4, 7, 12, 7],
            Drums: "D.t.d.tt"),

        // E Phrygian in 4/4: a horn over a driving bass and heavy drums.
        new MusicPiece("boss", 120d, 4, HornLead: true,
            Melody: "E4:2 F4:1 G4:1 A4:1.5 G4:0.5 F4:2 E4:1 G4:1 B4:1 A4:1 G4:1 F4:1 E4:2 "
                + "C5:2 B4:1 G4:1 A4:1.5 F4:0.5 D4:2 E4:1 F4:1 G4:1 B4:1 E5:3 r:1 "
                + "C5:1 B4:0.5 A4:0.5 E4:2 F4:1 A4:1 C5:1 A4:1 D5:1 C5:0.5 A4:0.5 F4:2 E4:3 r:1",
            Chords: ["Em", "F", "Em", "F", "C", "Dm", "Em", "Em", "Am", "F", "Dm", "Em"],
            BassFigure: [(0d, 0.5, 0), (0.5, 0.5, 0), (1d, 0.5, 12), (1.5, 0.5, 0), (2d, 0.5, 0), (2.5, 0.5, 7), (3d, 0.5, 0), (3.5, 0.5, 12)],
            Arpeggio: [0, 4, 7, 12],
            Drums: "D..Dd.t."),
    ];
}
