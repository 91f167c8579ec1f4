/*
 * Describes the music loops as data: for each one a tempo, its chords, its tunes and the tracks of
 * every pass. Each builder writes its chords and tunes once, and its passes are SongPart entries
 * that reuse them with other instruments and patterns. The main loops list their parts by hand;
 * the workout loops fill a WorkoutTunes, and Workout lays out the same eight parts for each. A
 * part lasts one bar per chord, so the chord arrays set the length, and SongDefinition turns bars
 * and tempo into samples.
 */
namespace Featherweight.Desktop.Audio;

/// <summary>
/// The six music loops. Each has two sections of eight-bar phrases, a verse and a bridge, every one
/// at least 45 s long: the main loops play each phrase three times, the workout loops four, and every
/// pass is arranged differently, so an hour of play hears a phrase repeat far less often.
/// Tunes are written one bar a row in eighth notes; arpeggios and drums in sixteenths.
/// </summary>
public static class SongTable
{
    /// <summary>
    /// The builders run once, when the class is initialised, so all readers share these definitions
    /// and their arrays. An exception in a builder would surface as a TypeInitializationException
    /// on first use.
    /// </summary>
    public static readonly SongDefinition[] Songs =
    {
        MainSound0(),
        MainSound1(),
        MainSound2(),
        ExerSound0(),
        ExerSound1(),
        ExerSound2(),
    };

    private static SongDefinition MainSound0()
    {
        // SongPart takes its bar count from this array, so eight chords make an eight-bar pass,
        // and the tune below keeps eight rows to match. Closing on G leads back to the opening C
        // when the pass repeats.
        string[] verse = { "C", "G", "Am", "F", "C", "G", "F", "G" };
        string[] verseTune =
        {
            "E5 - D5 C5 D5 - E5 G5",
            "D5 - - - B4 - G4 -",
            "C5 - E5 - A5 - G5 E5",
            "F5 - E5 - C5 - - -",
            "E5 - D5 C5 D5 - E5 G5",
            "B5 - A5 G5 D5 - - -",
            "A5 - G5 F5 E5 - C5 -",
            "D5 - - - G4 - B4 -",
        };
        // Ends on G as well, so the end of the loop falls back into the verse's first C.
        string[] bridge = { "F", "G", "Em", "Am", "Dm", "G", "C", "G" };
        string[] bridgeTune =
        {
            "C5 - F5 - A5 - G5 F5",
            "G5 - D5 - B4 - D5 -",
            "E5 - G5 - B5 - A5 G5",
            "A5 - - - E5 - C5 -",
            "D5 - F5 - A5 - G5 F5",
            "D5 - G5 - B5 - A5 G5",
            "E5 - G5 - C6 - - -",
            "B5 - A5 - G5 - D5 -",
        };
        // Each call makes a new track, so no two parts share one. The return type matters too:
        // new[] below picks its element type from its elements, and with only MelodyTrack,
        // DrumTrack and the like among them it would find no common type and not compile.
        SongTrack Pad() => new PadTrack(InstrumentPresets.SoftPad, 0.13f);
        // Eight tokens fill the bar here; the workouts give the same track type rows of sixteen.
        SongTrack Bass() => new BassTrack(InstrumentPresets.SoftBass, 1.6f, "R - . R 5 - 8 -");
        // Takes the place of Bass in the third verse pass and the second bridge pass.
        SongTrack WalkingBass() => new BassTrack(InstrumentPresets.SoftBass, 1.6f, "R - 5 - 8 - 5 3");
        // Hits beats 1 and 3, and the twelfth step, the sixteenth just before beat 4.
        SongTrack Kick() => new DrumTrack(InstrumentPresets.SoftKick, 0.35f, "x . . . . . . . x . . x . . . .", 55);
        // Beats 2 and 4, where the kick row is empty.
        SongTrack Rim() => new DrumTrack(InstrumentPresets.Rim, 1.4f, ". . . . x . . . . . . . x . . .", 1800);
        // At 112 BPM a sixteenth lasts 15 / 112 = 0.134 s, so 0.04 s is under a third of a step,
        // short enough to keep the pair at the end of the bar apart.
        SongTrack Shaker() => new DrumTrack(InstrumentPresets.Shaker, 0.3f, ". . x . . . x . . . x . . . x o", 7500) { HitSeconds = 0.04 };
        // Three passes of 8 bars make 24 bars a section; at 240 / 112 = 2.14 s a bar that is 51.4
        // s, above the 45 s minimum. Parts of one section must stay next to each other and carry
        // the same section string, because SongDefinition.Sections merges only neighbours with
        // equal names.
        return new SongDefinition
        {
            Name = "mainSound0",
            Key = "C major, 112 BPM, bell lead",
            Bpm = 112,
            Parts = new SongPart[]
            {
                new("verse", verse, new[] { new MelodyTrack(InstrumentPresets.Bell, 0.55f, verseTune), Pad(), Bass(), Kick(), Shaker() }),
                new("verse", verse, new[] { new MelodyTrack(InstrumentPresets.Bell, 0.55f, verseTune), Pad(), Bass(), Kick(), Rim(), Shaker() }),
                new("verse", verse, new[]
                {
                    new MelodyTrack(InstrumentPresets.Bell, 0.5f, verseTune),
                    new MelodyTrack(InstrumentPresets.Marimba, 0.25f, verseTune) { Transpose = 12 },
                    Pad(), WalkingBass(), Kick(), Rim(), Shaker(),
                }),
                new("bridge", bridge, new[]
                {
                    new MelodyTrack(InstrumentPresets.Pluck, 0.8f, bridgeTune),
                    new ArpeggioTrack(InstrumentPresets.Marimba, 0.22f, ". . 0 . . . 1 . . . 2 . . . 1 .", 67),
                    Pad(), Bass(), Kick(), Shaker(),
                }),
                new("bridge", bridge, new[] { new MelodyTrack(InstrumentPresets.Bell, 0.55f, bridgeTune), Pad(), WalkingBass(), Kick(), Rim(), Shaker() }),
                new("bridge", bridge, new[]
                {
                    new MelodyTrack(InstrumentPresets.Bell, 0.5f, bridgeTune),
                    new MelodyTrack(InstrumentPresets.Pluck, 0.45f, bridgeTune) { Transpose = -12 },
                    new ArpeggioTrack(InstrumentPresets.Marimba, 0.2f, ". . 0 . . . 1 . . . 2 . . . 1 .", 67),
                    Pad(), Bass(), Kick(), Rim(), Shaker(),
                }),
            },
        };
    }

    private static SongDefinition MainSound1()
    {
        string[] verse = { "F", "Dm", "Bb", "C", "F", "Dm", "Bb", "C" };
        string[] verseTune =
        {
            "A4 C5 F5 - E5 - C5 -",
            "D5 - F5 - A5 - G5 F5",
            "D5 - - F5 - D5 Bb4 -",
            "C5 - E5 - G5 - - -",
            "A4 C5 F5 - E5 - C5 -",
            "F5 - A5 - D6 - C6 A5",
            "Bb5 - A5 - G5 - F5 D5",
            "E5 - - - G5 - E5 C5",
        };
        // Both sections close on C, which leads to the verse's F whether the verse repeats or the
        // loop starts over.
        string[] bridge = { "Bb", "C", "Am", "Dm", "Gm", "C", "F", "C" };
        string[] bridgeTune =
        {
            "Bb4 D5 F5 - D5 - F5 -",
            "E5 - G5 - C6 - Bb5 -",
            "A5 - E5 - C5 - E5 -",
            "F5 - - - D5 - A4 -",
            "G4 Bb4 D5 - G5 - F5 -",
            "E5 - G5 - C6 - - -",
            "A5 - G5 - F5 - C5 -",
            "E5 - G5 - - - C5 -",
        };
        // The pattern is a parameter because the passes switch between the two rows below; the
        // first bridge pass leaves the marimba out.
        SongTrack Marimba(string pattern) => new ArpeggioTrack(InstrumentPresets.Marimba, 0.3f, pattern, 60);
        // The 53 here and the 34 in Bass fill the parameters that Workout supplies from PadFloor
        // and BassFloor; MainSound0 leaves both out.
        SongTrack Pad() => new PadTrack(InstrumentPresets.SoftPad, 0.13f, 53);
        SongTrack Bass() => new BassTrack(InstrumentPresets.SoftBass, 1.6f, "R - 5 - R - 5 -", 34);
        SongTrack Kick() => new DrumTrack(InstrumentPresets.SoftKick, 0.35f, "x . . . . . . . x . . . . . . .", 55);
        SongTrack Shaker() => new DrumTrack(InstrumentPresets.Shaker, 0.25f, "o . x . o . x . o . x . o . x .", 8000) { HitSeconds = 0.04 };
        SongTrack Rim() => new DrumTrack(InstrumentPresets.Rim, 1.0f, ". . . . x . . . . . . . x . . .", 1700);
        // Four notes a bar, on the steps halfway between the beats: 3, 7, 11 and 15.
        const string offbeat = ". . 2 . . . 2 . . . 2 . . . 2 .";
        // The same four steps plus beats 2 and 4, six notes in all. It plays in the second pass of
        // each section, which is where the marimba is busiest.
        const string rolling = ". . 2 . 1 . 2 . . . 3 . 1 . 2 .";
        // A bar is 240 / 104 = 2.31 s, so 24 bars give 55.4 s a section. In the third pass of each
        // section the pluck drops from 0.9 to 0.8 while a bell copy joins it an octave up, so
        // change those two gains together.
        return new SongDefinition
        {
            Name = "mainSound1",
            Key = "F major, 104 BPM, plucked lead",
            Bpm = 104,
            Parts = new SongPart[]
            {
                new("verse", verse, new[] { new MelodyTrack(InstrumentPresets.Pluck, 0.9f, verseTune), Marimba(offbeat), Pad(), Bass(), Kick(), Shaker() }),
                new("verse", verse, new[] { new MelodyTrack(InstrumentPresets.Pluck, 0.9f, verseTune), Marimba(rolling), Pad(), Bass(), Kick(), Rim(), Shaker() }),
                new("verse", verse, new[]
                {
                    new MelodyTrack(InstrumentPresets.Pluck, 0.8f, verseTune),
                    new MelodyTrack(InstrumentPresets.Bell, 0.22f, verseTune) { Transpose = 12 },
                    Marimba(offbeat), Pad(), Bass(), Kick(), Rim(), Shaker(),
                }),
                new("bridge", bridge, new[] { new MelodyTrack(InstrumentPresets.Bell, 0.5f, bridgeTune), Pad(), Bass(), Kick(), Shaker() }),
                new("bridge", bridge, new[] { new MelodyTrack(InstrumentPresets.Pluck, 0.9f, bridgeTune), Marimba(rolling), Pad(), Bass(), Kick(), Rim(), Shaker() }),
                new("bridge", bridge, new[]
                {
                    new MelodyTrack(InstrumentPresets.Pluck, 0.8f, bridgeTune),
                    new MelodyTrack(InstrumentPresets.Bell, 0.22f, bridgeTune) { Transpose = 12 },
                    Marimba(offbeat), Pad(), Bass(), Kick(), Rim(), Shaker(),
                }),
            },
        };
    }

    private static SongDefinition MainSound2()
    {
        string[] verse = { "G", "Em", "C", "D", "G", "Em", "C", "D" };
        string[] verseTune =
        {
            "B4 D5 G5 - F#5 G5 A5 -",
            "G5 - E5 - B4 - - -",
            "C5 E5 G5 - A5 G5 E5 -",
            "F#5 - - - D5 - A4 -",
            "B4 D5 G5 - F#5 G5 A5 -",
            "B5 - A5 G5 E5 - G5 -",
            "C6 - B5 A5 G5 - E5 -",
            "F#5 - A5 - D5 - - -",
        };
        // One note a bar, each a tone of that bar's chord: B5 over G, G5 over Em, E6 over C, F#6
        // over D. If a chord changes, its bell note has to be checked with it.
        string[] verseBells = { "B5", "G5", "E6", "F#6", "B5", "G5", "E6", "A6" };
        string[] bridge = { "C", "D", "Bm", "Em", "Am", "D", "G", "D" };
        string[] bridgeTune =
        {
            "E5 G5 C6 - B5 - G5 -",
            "F#5 - A5 - D6 - C6 -",
            "B5 - F#5 - D5 - F#5 -",
            "G5 - - - E5 - B4 -",
            "C5 E5 A5 - G5 - E5 -",
            "F#5 - A5 - D6 - A5 -",
            "B5 - A5 G5 D5 - G5 -",
            "A5 - F#5 - D5 - - -",
        };
        // Follows the bridge chords in the same way, for example D6 over Bm and C6 over Am.
        string[] bridgeBells = { "E6", "F#6", "D6", "B5", "C6", "A5", "B5", "F#6" };
        // Seven dashes fill each name out to the eight tokens of a tune row: "B5" becomes "B5 - -
        // - - - - -", one strike a bar. The note array therefore needs one entry per chord, like a
        // tune.
        SongTrack Bells(string[] notes) => new MelodyTrack(InstrumentPresets.Bell, 0.2f, notes.Select(n => n + " - - - - - - -").ToArray());
        SongTrack Pad() => new PadTrack(InstrumentPresets.SoftPad, 0.12f);
        SongTrack Bass() => new BassTrack(InstrumentPresets.SoftBass, 1.6f, "R - - 5 8 - 5 -");
        // Beats 1 and 3, with a pickup two steps before beat 3.
        SongTrack Kick() => new DrumTrack(InstrumentPresets.SoftKick, 0.35f, "x . . . . . x . x . . . . . . .", 55);
        SongTrack Rim() => new DrumTrack(InstrumentPresets.Rim, 1.4f, ". . . . x . . . . . . . x . . o", 2000);
        SongTrack Shaker() => new DrumTrack(InstrumentPresets.Shaker, 0.3f, ". . x . . . x . . . x . . . x .", 7500) { HitSeconds = 0.04 };
        // A bar is 240 / 118 = 2.03 s, so 24 bars give 48.8 s, the shortest section in the table.
        // The tempo could rise to 128 BPM before 24 bars fell under 45 s.
        return new SongDefinition
        {
            Name = "mainSound2",
            Key = "G major, 118 BPM, marimba lead",
            Bpm = 118,
            Parts = new SongPart[]
            {
                new("verse", verse, new[] { new MelodyTrack(InstrumentPresets.Marimba, 0.8f, verseTune), Pad(), Bass(), Kick(), Shaker() }),
                new("verse", verse, new[] { new MelodyTrack(InstrumentPresets.Marimba, 0.8f, verseTune), Bells(verseBells), Pad(), Bass(), Kick(), Rim(), Shaker() }),
                new("verse", verse, new[]
                {
                    new MelodyTrack(InstrumentPresets.Marimba, 0.7f, verseTune),
                    new MelodyTrack(InstrumentPresets.Pluck, 0.45f, verseTune) { Transpose = -12 },
                    Bells(verseBells), Pad(), Bass(), Kick(), Rim(), Shaker(),
                }),
                new("bridge", bridge, new[] { new MelodyTrack(InstrumentPresets.Pluck, 0.85f, bridgeTune), Bells(bridgeBells), Pad(), Bass(), Kick(), Shaker() }),
                new("bridge", bridge, new[] { new MelodyTrack(InstrumentPresets.Marimba, 0.8f, bridgeTune), Pad(), Bass(), Kick(), Rim(), Shaker() }),
                new("bridge", bridge, new[]
                {
                    new MelodyTrack(InstrumentPresets.Marimba, 0.7f, bridgeTune),
                    new MelodyTrack(InstrumentPresets.Bell, 0.25f, bridgeTune) { Transpose = 12 },
                    Bells(bridgeBells), Pad(), Bass(), Kick(), Rim(), Shaker(),
                }),
            },
        };
    }

    /// <summary>
    /// A workout loop: a verse and a bridge of four passes each over a steady four-on-the-floor kick. The first
    /// pass of each section drives with arpeggio, bass and hats; the lead enters in the second, and the last
    /// doubles it an octave down.
    /// </summary>
    private static SongDefinition Workout(string name, string key, double bpm, WorkoutTunes w)
    {
        // These helpers read their rows, floors and bass settings from w, while the instruments
        // and most gains are fixed here, so a change to those alters all the workouts.
        SongTrack Arp(string pattern) => new ArpeggioTrack(InstrumentPresets.Arp, 0.35f, pattern, w.ArpFloor);
        SongTrack Pad() => new PadTrack(InstrumentPresets.BrightPad, 0.07f, w.PadFloor);
        SongTrack Bass() => new BassTrack(InstrumentPresets.SynthBass, w.BassGain, w.Bass, w.BassFloor) { Legato = w.BassLegato };
        // Steps 1, 5, 9 and 13, one on each beat. The row is not part of WorkoutTunes, so no
        // workout can vary it.
        SongTrack Kick() => new DrumTrack(InstrumentPresets.Kick, 0.5f, "x . . . x . . . x . . . x . . .", 50);
        SongTrack Clap() => new DrumTrack(InstrumentPresets.Clap, 1.0f, w.Clap, w.ClapPitch);
        SongTrack Hat() => new DrumTrack(InstrumentPresets.Hat, 0.35f, w.Hat, 8000) { HitSeconds = 0.03 };
        // Leaves empty only the step halfway between beats, which is where each workout's own Hat
        // row has an x, so the two interlock.
        SongTrack Ticks() => new DrumTrack(InstrumentPresets.Hat, 0.15f, "x o . o x o . o x o . o x o . o", 10000) { HitSeconds = 0.02 };
        // The defaults serve the passes with a single lead. The last pass lowers the tune to 0.26
        // and adds the copy at 0.16, with -12 for the octave.
        SongTrack Lead(string[] tune, float gain = 0.3f, int transpose = 0) => new MelodyTrack(InstrumentPresets.Lead, gain, tune) { Transpose = transpose };
        // Layers build up pass by pass: the clap comes in with the lead in the second, and the
        // ticks in the third together with the change to brightArp.
        SongPart[] Section(string section, string[] chords, string[] tune, string arp, string brightArp) => new SongPart[]
        {
            new(section, chords, new[] { Arp(arp), Pad(), Bass(), Kick(), Hat() }),
            new(section, chords, new[] { Arp(arp), Lead(tune), Pad(), Bass(), Kick(), Clap(), Hat() }),
            new(section, chords, new[] { Arp(brightArp), Lead(tune), Pad(), Bass(), Kick(), Clap(), Hat(), Ticks() }),
            new(section, chords, new[] { Arp(brightArp), Lead(tune, 0.26f), Lead(tune, 0.16f, -12), Pad(), Bass(), Kick(), Clap(), Hat(), Ticks() }),
        };
        // The two arpeggio rows are handed over in opposite order: the verse plays Arp twice and
        // then BridgeArp twice, the bridge BridgeArp twice and then Arp twice. The row thus
        // changes in the middle of a section and stays the same across the seam between verse and
        // bridge, and from the end of the loop to its start.
        return new SongDefinition
        {
            Name = name,
            Key = key,
            Bpm = bpm,
            Parts = Section("verse", w.Verse, w.VerseTune, w.Arp, w.BridgeArp)
                .Concat(Section("bridge", w.Bridge, w.BridgeTune, w.BridgeArp, w.Arp))
                .ToArray(),
        };
    }

    /// <summary>
    /// A bar is 240 / 150 = 1.6 s, so a 32-bar section lasts 51.2 s. The verse tune has three rows
    /// of dots and then notes only on the last beat of the fourth, so the lead, which joins in the
    /// second pass, is first heard in bar 12, 18.8 s in. The bass row sounds on steps 3, 7, 11 and
    /// 15, between the kicks.
    /// </summary>
    private static SongDefinition ExerSound0() => Workout("exerSound0", "D major, 150 BPM, square arpeggio", 150, new WorkoutTunes
    {
        Verse = new[] { "D", "A", "Bm", "G", "D", "A", "Bm", "G" },
        VerseTune = new[]
        {
            ". . . . . . . .",
            ". . . . . . . .",
            ". . . . . . . .",
            ". . . . . . F#5 G5",
            "A5 - D6 - A5 - F#5 -",
            "E5 - A5 - C#6 - A5 -",
            "D6 - C#6 - B5 - F#5 -",
            "G5 - B5 - D6 - - -",
        },
        Bridge = new[] { "G", "A", "F#m", "Bm", "G", "A", "D", "A" },
        BridgeTune = new[]
        {
            "B5 - D6 - B5 - G5 -",
            "C#6 - E6 - C#6 - A5 -",
            "A5 - C#6 - F#6 - E6 -",
            "D6 - - - B5 - F#5 -",
            "G5 - B5 - D6 - E6 -",
            "E6 - C#6 - A5 - C#6 -",
            "D6 - A5 - F#5 - A5 -",
            "C#6 - E6 - - - A5 -",
        },
        Arp = "0 1 2 3 4 3 2 1 0 1 2 3 4 5 4 2",
        BridgeArp = "0 2 4 2 1 3 5 3 0 2 4 6 5 3 2 1",
        ArpFloor = 62,
        PadFloor = 57,
        Bass = ". . R . . . R . . . R . . . 8 .",
        BassFloor = 38,
        BassGain = 0.45f,
        BassLegato = 0.7,
        Clap = ". . . . x . . . . . . . x . . .",
        ClapPitch = 1500,
        Hat = "o . x . o . x . o . x . o . x o",
    });

    /// <summary>
    /// A bar is 240 / 144 = 1.67 s, so a section lasts 53.3 s. The bass row has ten notes a bar
    /// against four in the other workouts, and meets the kick on beats 1 and 3; its gain is 0.4
    /// against their 0.45. BridgeArp moves one four-step figure up by one on each beat: 0 1 2 0, 1
    /// 2 3 1, 2 3 4 2, 3 4 5 3.
    /// </summary>
    private static SongDefinition ExerSound1() => Workout("exerSound1", "A major, 144 BPM, rolling arpeggio", 144, new WorkoutTunes
    {
        Verse = new[] { "A", "F#m", "D", "E", "A", "F#m", "D", "E" },
        VerseTune = new[]
        {
            ". . . . . . . .",
            ". . . . . . . .",
            ". . . . . . . .",
            ". . . . B5 - G#5 -",
            "C#6 - B5 A5 E5 - A5 -",
            "C#6 - E6 - C#6 - A5 -",
            "D6 - C#6 - A5 - F#5 -",
            "B5 - G#5 - E5 - B5 -",
        },
        Bridge = new[] { "D", "E", "C#m", "F#m", "D", "E", "A", "E" },
        BridgeTune = new[]
        {
            "F#5 - A5 - D6 - A5 -",
            "G#5 - B5 - E6 - B5 -",
            "E5 - G#5 - C#6 - B5 -",
            "A5 - - - F#5 - C#6 -",
            "D6 - C#6 - A5 - F#5 -",
            "E5 - G#5 - B5 - E6 -",
            "C#6 - A5 - E5 - A5 -",
            "B5 - G#5 - E5 - - -",
        },
        Arp = "0 2 1 3 2 4 3 5 4 3 2 4 1 3 0 2",
        BridgeArp = "0 1 2 0 1 2 3 1 2 3 4 2 3 4 5 3",
        ArpFloor = 64,
        PadFloor = 57,
        Bass = "R . R R . R R . R . R R . R 8 .",
        BassFloor = 33,
        BassGain = 0.4f,
        BassLegato = 0.6,
        Clap = ". . . . x . . . . . . . x . . .",
        ClapPitch = 1400,
        Hat = ". . x . . . x . . . x . . . x .",
    });

    /// <summary>
    /// A bar is 240 / 156 = 1.54 s, so a section lasts 49.2 s. This is the fastest loop: its
    /// arpeggio rows fill all sixteen steps at 0.096 s each. The clap adds a hit on the last step,
    /// which leads into the next bar's first kick, and the verse tune starts halfway through its
    /// fourth bar.
    /// </summary>
    private static SongDefinition ExerSound2() => Workout("exerSound2", "B-flat major, 156 BPM, bouncing arpeggio", 156, new WorkoutTunes
    {
        Verse = new[] { "Bb", "Gm", "Eb", "F", "Bb", "Gm", "Eb", "F" },
        VerseTune = new[]
        {
            ". . . . . . . .",
            ". . . . . . . .",
            ". . . . . . . .",
            ". . . . A5 - C6 -",
            "D6 - F6 - D6 C6 Bb5 -",
            "G5 - Bb5 - D6 - - -",
            "Eb6 - D6 - C6 - Bb5 -",
            "C6 - - - A5 - F5 -",
        },
        Bridge = new[] { "Eb", "F", "Dm", "Gm", "Eb", "F", "Bb", "F" },
        BridgeTune = new[]
        {
            "G5 - Bb5 - Eb6 - D6 -",
            "C6 - A5 - F5 - A5 -",
            "D6 - A5 - F5 - D6 -",
            "Bb5 - - - G5 - D6 -",
            "Eb6 - D6 - Bb5 - G5 -",
            "A5 - C6 - F6 - C6 -",
            "D6 - Bb5 - F5 - Bb5 -",
            "C6 - A5 - F5 - - -",
        },
        Arp = "0 1 2 1 3 2 4 3 5 4 3 2 4 3 2 1",
        BridgeArp = "0 3 1 4 2 5 3 6 5 3 4 2 3 1 2 0",
        ArpFloor = 62,
        PadFloor = 58,
        Bass = ". . R . . . 8 . . . R . . . 5 .",
        BassFloor = 34,
        BassGain = 0.45f,
        BassLegato = 0.7,
        Clap = ". . . . x . . . . . . . x . . x",
        ClapPitch = 1500,
        Hat = "o . x . o . x . o . x . o . x .",
    });

    /// <summary>What one workout loop writes for itself; <see cref="Workout(string, string, double, WorkoutTunes)"/> arranges it.</summary>
    private sealed class WorkoutTunes
    {
        /// <summary>
        /// One chord a bar. All four verse passes use this array, so two more chords would make the
        /// loop eight bars longer.
        /// </summary>
        public required string[] Verse { get; init; }
        /// <summary>
        /// One row for each chord in Verse. The first pass leaves it out, so it sounds three times
        /// a loop.
        /// </summary>
        public required string[] VerseTune { get; init; }
        /// <summary>
        /// Its length need not equal that of Verse, since each part counts its own chords;
        /// BridgeTune has to keep step with it.
        /// </summary>
        public required string[] Bridge { get; init; }
        public required string[] BridgeTune { get; init; }
        /// <summary>
        /// Sixteen tokens. Despite the names, this row and BridgeArp each play in both sections,
        /// two passes in either, so both must suit the verse and the bridge chords.
        /// </summary>
        public required string Arp { get; init; }
        public required string BridgeArp { get; init; }
        public required int ArpFloor { get; init; }
        public required int PadFloor { get; init; }
        /// <summary>
        /// Sixteen tokens, which lets notes fall between the eighths, as on steps 4 and 6 in
        /// ExerSound1.
        /// </summary>
        public required string Bass { get; init; }
        public required int BassFloor { get; init; }
        public required float BassGain { get; init; }
        public required double BassLegato { get; init; }
        public required string Clap { get; init; }
        public required double ClapPitch { get; init; }
        /// <summary>
        /// Plays in all eight parts, and from the third pass of a section together with Ticks, so a
        /// new row should be checked against that one.
        /// </summary>
        public required string Hat { get; init; }
    }
}
