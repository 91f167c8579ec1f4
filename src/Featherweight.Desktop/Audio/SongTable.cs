namespace Featherweight.Desktop.Audio;

/// <summary>
/// The six music loops, eight bars each. Tunes are written one bar a row in eighth notes;
/// arpeggios and drums in sixteenths.
/// </summary>
public static class SongTable
{
    public static readonly SongDefinition[] Songs =
    {
        new()
        {
            Name = "mainSound0",
            Key = "C major, 112 BPM, bell lead",
            Bpm = 112,
            Chords = new[] { "C", "G", "Am", "F", "C", "G", "F", "G" },
            Tracks = new SongTrack[]
            {
                new MelodyTrack(InstrumentPresets.Bell, 0.55f, new[]
                {
                    "E5 - D5 C5 D5 - E5 G5",
                    "D5 - - - B4 - G4 -",
                    "C5 - E5 - A5 - G5 E5",
                    "F5 - E5 - C5 - - -",
                    "E5 - D5 C5 D5 - E5 G5",
                    "B5 - A5 G5 D5 - - -",
                    "A5 - G5 F5 E5 - C5 -",
                    "D5 - - - G4 - B4 -",
                }),
                new PadTrack(InstrumentPresets.SoftPad, 0.13f),
                new BassTrack(InstrumentPresets.SoftBass, 1.6f, "R - . R 5 - 8 -"),
                new DrumTrack(InstrumentPresets.SoftKick, 0.35f, "x . . . . . . . x . . x . . . .", 55),
                new DrumTrack(InstrumentPresets.Rim, 1.4f, ". . . . x . . . . . . . x . . .", 1800),
                new DrumTrack(InstrumentPresets.Shaker, 0.3f, ". . x . . . x . . . x . . . x o", 7500) { HitSeconds = 0.04 },
            },
        },
        new()
        {
            Name = "mainSound1",
            Key = "F major, 104 BPM, plucked lead",
            Bpm = 104,
            Chords = new[] { "F", "Dm", "Bb", "C", "F", "Dm", "Bb", "C" },
            Tracks = new SongTrack[]
            {
                new MelodyTrack(InstrumentPresets.Pluck, 0.9f, new[]
                {
                    "A4 C5 F5 - E5 - C5 -",
                    "D5 - F5 - A5 - G5 F5",
                    "D5 - - F5 - D5 Bb4 -",
                    "C5 - E5 - G5 - - -",
                    "A4 C5 F5 - E5 - C5 -",
                    "F5 - A5 - D6 - C6 A5",
                    "Bb5 - A5 - G5 - F5 D5",
                    "E5 - - - G5 - E5 C5",
                }),
                new ArpeggioTrack(InstrumentPresets.Marimba, 0.3f, ". . 2 . . . 2 . . . 2 . . . 2 .", 60),
                new PadTrack(InstrumentPresets.SoftPad, 0.13f, 53),
                new BassTrack(InstrumentPresets.SoftBass, 1.6f, "R - 5 - R - 5 -", 34),
                new DrumTrack(InstrumentPresets.SoftKick, 0.35f, "x . . . . . . . x . . . . . . .", 55),
                new DrumTrack(InstrumentPresets.Shaker, 0.25f, "o . x . o . x . o . x . o . x .", 8000) { HitSeconds = 0.04 },
            },
        },
        new()
        {
            Name = "mainSound2",
            Key = "G major, 118 BPM, marimba lead",
            Bpm = 118,
            Chords = new[] { "G", "Em", "C", "D", "G", "Em", "C", "D" },
            Tracks = new SongTrack[]
            {
                new MelodyTrack(InstrumentPresets.Marimba, 0.8f, new[]
                {
                    "B4 D5 G5 - F#5 G5 A5 -",
                    "G5 - E5 - B4 - - -",
                    "C5 E5 G5 - A5 G5 E5 -",
                    "F#5 - - - D5 - A4 -",
                    "B4 D5 G5 - F#5 G5 A5 -",
                    "B5 - A5 G5 E5 - G5 -",
                    "C6 - B5 A5 G5 - E5 -",
                    "F#5 - A5 - D5 - - -",
                }),
                new MelodyTrack(InstrumentPresets.Bell, 0.2f, new[]
                {
                    "B5 - - - - - - -",
                    "G5 - - - - - - -",
                    "E6 - - - - - - -",
                    "F#6 - - - - - - -",
                    "B5 - - - - - - -",
                    "G5 - - - - - - -",
                    "E6 - - - - - - -",
                    "A6 - - - - - - -",
                }),
                new PadTrack(InstrumentPresets.SoftPad, 0.12f),
                new BassTrack(InstrumentPresets.SoftBass, 1.6f, "R - - 5 8 - 5 -"),
                new DrumTrack(InstrumentPresets.SoftKick, 0.35f, "x . . . . . x . x . . . . . . .", 55),
                new DrumTrack(InstrumentPresets.Rim, 1.4f, ". . . . x . . . . . . . x . . o", 2000),
                new DrumTrack(InstrumentPresets.Shaker, 0.3f, ". . x . . . x . . . x . . . x .", 7500) { HitSeconds = 0.04 },
            },
        },
        new()
        {
            Name = "exerSound0",
            Key = "D major, 150 BPM, square arpeggio",
            Bpm = 150,
            Chords = new[] { "D", "A", "Bm", "G", "D", "A", "Bm", "G" },
            Tracks = new SongTrack[]
            {
                new ArpeggioTrack(InstrumentPresets.Arp, 0.35f, "0 1 2 3 4 3 2 1 0 1 2 3 4 5 4 2", 62),
                new MelodyTrack(InstrumentPresets.Lead, 0.3f, new[]
                {
                    ". . . . . . . .",
                    ". . . . . . . .",
                    ". . . . . . . .",
                    ". . . . . . F#5 G5",
                    "A5 - D6 - A5 - F#5 -",
                    "E5 - A5 - C#6 - A5 -",
                    "D6 - C#6 - B5 - F#5 -",
                    "G5 - B5 - D6 - - -",
                }),
                new PadTrack(InstrumentPresets.BrightPad, 0.07f, 57),
                new BassTrack(InstrumentPresets.SynthBass, 0.45f, ". . R . . . R . . . R . . . 8 .", 38) { Legato = 0.7 },
                new DrumTrack(InstrumentPresets.Kick, 0.5f, "x . . . x . . . x . . . x . . .", 50),
                new DrumTrack(InstrumentPresets.Clap, 1.0f, ". . . . x . . . . . . . x . . .", 1500),
                new DrumTrack(InstrumentPresets.Hat, 0.35f, "o . x . o . x . o . x . o . x o", 8000) { HitSeconds = 0.03 },
            },
        },
        new()
        {
            Name = "exerSound1",
            Key = "A major, 144 BPM, rolling arpeggio",
            Bpm = 144,
            Chords = new[] { "A", "F#m", "D", "E", "A", "F#m", "D", "E" },
            Tracks = new SongTrack[]
            {
                new ArpeggioTrack(InstrumentPresets.Arp, 0.35f, "0 2 1 3 2 4 3 5 4 3 2 4 1 3 0 2", 64),
                new MelodyTrack(InstrumentPresets.Lead, 0.28f, new[]
                {
                    ". . . . . . . .",
                    ". . . . . . . .",
                    ". . . . . . . .",
                    ". . . . B5 - G#5 -",
                    "C#6 - B5 A5 E5 - A5 -",
                    "C#6 - E6 - C#6 - A5 -",
                    "D6 - C#6 - A5 - F#5 -",
                    "B5 - G#5 - E5 - B5 -",
                }),
                new PadTrack(InstrumentPresets.BrightPad, 0.07f, 57),
                new BassTrack(InstrumentPresets.SynthBass, 0.4f, "R . R R . R R . R . R R . R 8 .", 33) { Legato = 0.6 },
                new DrumTrack(InstrumentPresets.Kick, 0.5f, "x . . . x . . . x . . . x . . .", 50),
                new DrumTrack(InstrumentPresets.Clap, 1.0f, ". . . . x . . . . . . . x . . .", 1400),
                new DrumTrack(InstrumentPresets.Hat, 0.35f, ". . x . . . x . . . x . . . x .", 8500) { HitSeconds = 0.03 },
                new DrumTrack(InstrumentPresets.Hat, 0.15f, "x o . o x o . o x o . o x o . o", 10000) { HitSeconds = 0.02 },
            },
        },
        new()
        {
            Name = "exerSound2",
            Key = "B-flat major, 156 BPM, bouncing arpeggio",
            Bpm = 156,
            Chords = new[] { "Bb", "Gm", "Eb", "F", "Bb", "Gm", "Eb", "F" },
            Tracks = new SongTrack[]
            {
                new ArpeggioTrack(InstrumentPresets.Arp, 0.35f, "0 1 2 1 3 2 4 3 5 4 3 2 4 3 2 1", 62),
                new MelodyTrack(InstrumentPresets.Lead, 0.3f, new[]
                {
                    ". . . . . . . .",
                    ". . . . . . . .",
                    ". . . . . . . .",
                    ". . . . A5 - C6 -",
                    "D6 - F6 - D6 C6 Bb5 -",
                    "G5 - Bb5 - D6 - - -",
                    "Eb6 - D6 - C6 - Bb5 -",
                    "C6 - - - A5 - F5 -",
                }),
                new PadTrack(InstrumentPresets.BrightPad, 0.07f, 58),
                new BassTrack(InstrumentPresets.SynthBass, 0.45f, ". . R . . . 8 . . . R . . . 5 .", 34) { Legato = 0.7 },
                new DrumTrack(InstrumentPresets.Kick, 0.5f, "x . . . x . . . x . . . x . . .", 50),
                new DrumTrack(InstrumentPresets.Clap, 1.0f, ". . . . x . . . . . . . x . . x", 1500),
                new DrumTrack(InstrumentPresets.Hat, 0.35f, "o . x . o . x . o . x . o . x .", 8000) { HitSeconds = 0.03 },
            },
        },
    };
}
