/*
 * Tests the synthesiser's building blocks one at a time on small inputs whose results can be
 * worked out by hand. They follow the way a song is made: note and chord names become pitches,
 * text patterns become timed notes, envelopes, noise and instruments make the sound, and mixing
 * and mastering turn it into 16-bit samples. Each test builds its own objects and needs neither
 * the sound bank nor an audio device.
 */
using Featherweight.Desktop.Audio;

namespace Featherweight.Desktop.Tests.Audio;

public sealed class SynthesizerPartsTests
{
    /// <summary>
    /// Twelve numbers to the octave, with C4 at 60: F#5 is one octave and six semitones up, 60 + 12
    /// + 6 = 78.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("C#6", 85)]
    public void Note_names_give_midi_numbers(string name, int midi)
    {
        Assert.Equal(midi, Pitch.Parse(name));
    }

    /// <summary>
    /// In turn: an unknown letter, no octave, an unknown accidental, and an empty name.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx4")]
    [InlineData("")]
    public void Bad_note_names_are_refused(string name)
    {
        Assert.Throws<FormatException>(() => Pitch.Parse(name));
    }

    [Fact]
    public void A4_is_440_hertz_and_an_octave_doubles_it()
    {
        Assert.Equal(440, Pitch.Frequency(69), 9);
        Assert.Equal(880, Pitch.Frequency(81), 9);
    }

    /// <summary>
    /// The root is the first one at or above the floor, and the other tones stack upward from it:
    /// over floor 48, A lands on 57.
    /// </summary>
    [Theory]
    [InlineData("Am", 48, new[] { 57, 60, 64 })]
    [InlineData("Bb", 48, new[] { 58, 62, 65 })]
    [InlineData("F#m", 60, new[] { 66, 69, 73 })]
    [InlineData("G7", 48, new[] { 55, 59, 62, 65 })]
    public void Chord_tones_rise_from_the_root_above_the_floor(string chord, int floor, int[] tones)
    {
        var parsed = Chord.Parse(chord);
        Assert.Equal(tones, Enumerable.Range(0, tones.Length).Select(i => parsed.Tone(i, floor)));
        // An index past the last tone starts the chord again an octave higher: tone 3 of Am over
        // 48 is 69.
        Assert.Equal(tones[0] + 12, parsed.Tone(tones.Length, floor));
    }

    [Fact]
    public void A_close_voicing_keeps_every_tone_within_one_octave_of_the_floor()
    {
        var voicing = Chord.Parse("G").CloseVoicing(55).ToArray();
        Assert.Equal(new[] { 55, 59, 62 }, voicing.Order());
        // Stacked from its root over 55, Eb would be 63, 67 and 70; the upper two must drop an
        // octave to 55 and 58 to stay below 67.
        Assert.All(Chord.Parse("Eb").CloseVoicing(55), midi => Assert.InRange(midi, 55, 66));
    }

    [Theory]
    [InlineData("Cx")]
    [InlineData("m")]
    public void Unknown_chords_are_refused(string chord)
    {
        Assert.Throws<FormatException>(() => Chord.Parse(chord));
    }

    [Fact]
    public void A_held_note_runs_across_the_bar_line_and_a_rest_ends_it()
    {
        // Eight tokens fill a bar, so each lasts two sixteenths. E5 starts at step 12 and is held
        // for two tokens on either side of the bar line, 8 steps in all. The repeated G5 is a new
        // note, not a longer one.
        string[] rows = { "C5 - - - - - E5 -", "- - . . G5 G5 - ." };
        var notes = new MelodyTrack(InstrumentPresets.Bell, 1, rows).Notes(new[] { Chord.Parse("C"), Chord.Parse("C") });
        Assert.Equal(new[] { (0, 12), (12, 8), (24, 2), (26, 4) }, notes.Select(n => (n.Step, n.Length)));
        Assert.Equal(Pitch.Frequency(76), notes[1].Frequency, 9);
    }

    /// <summary>
    /// Three tokens do not divide 16 steps evenly, and an empty row has none to divide.
    /// </summary>
    [Theory]
    [InlineData("C5 D5 E5")]
    [InlineData("")]
    public void A_bar_must_divide_into_sixteenths(string row)
    {
        Assert.Throws<FormatException>(() => PatternParser.Tokens(row));
    }

    [Fact]
    public void A_bass_line_follows_each_bars_chord()
    {
        var notes = new BassTrack(InstrumentPresets.SoftBass, 1, "R 5 8 3", 36).Notes(new[] { Chord.Parse("C"), Chord.Parse("Am") });
        // Turns frequency back into note numbers. The 3 shows that the line follows the chord: it
        // lies 4 semitones above the root in C (40 over 36) but 3 in Am (48 over 45).
        int[] midi = notes.Select(n => (int)Math.Round(69 + 12 * Math.Log2(n.Frequency / 440))).ToArray();
        Assert.Equal(new[] { 36, 43, 48, 40, 45, 52, 57, 48 }, midi);
    }

    [Fact]
    public void A_circular_mix_wraps_a_notes_tail_round_to_the_start()
    {
        var mix = new MixBuffer(10, circular: true);
        // Three samples fit at 7, 8 and 9; the last two, doubled to 8 and 10, land on 0 and 1.
        mix.Add(7, new float[] { 1, 2, 3, 4, 5 }, 2);
        Assert.Equal(new float[] { 8, 10, 0, 0, 0, 0, 0, 2, 4, 6 }, mix.Samples);
    }

    [Fact]
    public void A_straight_mix_drops_what_falls_outside_it()
    {
        var mix = new MixBuffer(5, circular: false);
        mix.Add(3, new float[] { 1, 2, 3 }, 1);
        // A start before the buffer loses only the part outside: the first sample is dropped and
        // the second lands on 0.
        mix.Add(-1, new float[] { 1, 1 }, 1);
        Assert.Equal(new float[] { 1, 0, 0, 1, 2 }, mix.Samples);
    }

    [Fact]
    public void An_envelope_rises_from_silence_and_releases_smoothly_to_exactly_zero()
    {
        var shape = new Adsr(0.005, 0.05, 0.5, 0.02);
        int gate = ClipFacts.Samples(0.1);
        var envelope = shape.Start(gate);
        // Ten samples beyond the end show that the envelope stays at zero when asked for more.
        var levels = new float[envelope.TotalSamples + 10];
        for (int i = 0; i < levels.Length; i++)
        {
            levels[i] = envelope.Next();
        }
        Assert.InRange(levels[0], 0f, 0.01f);
        Assert.InRange(levels[ClipFacts.Samples(0.005) - 1], 0.99f, 1f);
        Assert.InRange(levels[gate - 1], 0.49f, 0.52f);
        // The 5 ms attack covers about 220 samples, an average step near 0.0045, so 0.01 allows a
        // curve but no jump; cutting off the held level of 0.5 would fail.
        float largestStep = levels.Zip(levels.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        Assert.True(largestStep < 0.01f, $"the envelope jumps by {largestStep}");
        Assert.All(levels[envelope.TotalSamples..], level => Assert.Equal(0f, level));
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds()
    {
        var a = new NoiseGenerator(7);
        var b = new NoiseGenerator(7);
        var c = new NoiseGenerator(8);
        float[] first = Enumerable.Range(0, 64).Select(_ => a.Next()).ToArray();
        // The two generators are drained one after the other, so the match also shows that they
        // share no state.
        Assert.Equal(first, Enumerable.Range(0, 64).Select(_ => b.Next()));
        Assert.NotEqual(first, Enumerable.Range(0, 64).Select(_ => c.Next()));
        Assert.All(first, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void A_plucked_note_sounds_at_its_pitch()
    {
        var note = new float[ClipFacts.Samples(0.5)];
        InstrumentPresets.Pluck.Render(note, 440, note.Length, 3);
        // Count upward zero crossings over the steady middle of the note.
        int start = ClipFacts.Samples(0.1);
        int end = ClipFacts.Samples(0.4);
        int crossings = 0;
        for (int i = start + 1; i < end; i++)
        {
            // Strictly below, then at or above zero: a sample exactly on zero is counted once, not
            // twice.
            if (note[i - 1] < 0 && note[i] >= 0)
            {
                crossings++;
            }
        }
        // 440 Hz over 0.3 s gives 132 crossings; the range accepts roughly three either way.
        Assert.InRange(crossings / 0.3, 430, 450);
    }

    [Fact]
    public void Peak_mastering_puts_the_loudest_sample_at_the_level_asked()
    {
        // The loudest sample is the negative one, so the peak must be taken by absolute value. The
        // first sample, a twentieth of it with the opposite sign, checks that proportions survive.
        float[] mix = { 0.1f, -2f, 0.5f };
        short[] pcm = Mastering.ToPcm16(mix, -6);
        Assert.Equal(Mastering.Decibels(-6), ClipFacts.Peak(pcm), 3);
        Assert.Equal(-pcm[1] / 20.0, pcm[0], 0);
    }

    [Fact]
    public void Loudness_mastering_hits_its_level_and_keeps_a_spike_under_the_ceiling()
    {
        var mix = new float[SoundClip.SampleRate];
        for (int i = 0; i < mix.Length; i++)
        {
            // The sine's RMS is about -43 dBFS, so it has to be raised by some 23 dB. Its peak
            // then lies near -17 dBFS, well under the ceiling of -4, which leaves the loudness
            // unaffected.
            mix[i] = 0.01f * MathF.Sin(i * 0.05f);
        }
        short[] quiet = Mastering.ToPcm16Loudness(mix, -20, -4);
        Assert.Equal(-20, ClipFacts.Db(ClipFacts.Rms(quiet)), 1);
        // 500 times the sine's height. Only the ceiling is checked this time, not the loudness.
        mix[100] = 5;
        short[] spiky = Mastering.ToPcm16Loudness(mix, -20, -4);
        Assert.True(ClipFacts.Db(ClipFacts.Peak(spiky)) <= -4, "the spike passes the ceiling");
    }
}
