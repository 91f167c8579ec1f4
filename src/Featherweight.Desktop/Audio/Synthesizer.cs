namespace Featherweight.Desktop.Audio;

/// <summary>Renders songs and effects to PCM. Every note gets its own noise seed from the clip's name, so renders repeat exactly.</summary>
public static class Synthesizer
{
    /// <summary>
    /// Renders the loop from <paramref name="startBar"/> round to the bar before it. Every tail wraps round,
    /// so any start gives the same music turned round: there is no seam to hear.
    /// </summary>
    public static SoundClip RenderSong(SongDefinition song, int startBar = 0)
    {
        uint seed = Seed(song.Name);
        // Parts render side by side into their own buffers, then add into the circle in a fixed order:
        // the same result every time.
        var parts = new float[song.Parts.Length][];
        Parallel.For(0, song.Parts.Length, p => parts[p] = RenderPart(song, song.Parts[p], Mix(seed, p, -1)));
        var mix = new MixBuffer(song.LoopSamples, circular: true);
        int offset = startBar * song.BarSamples;
        for (int p = 0; p < parts.Length; p++)
        {
            mix.Add(song.StartBar(p) * song.BarSamples - offset, parts[p], 1);
        }
        Mastering.RemoveDc(mix.Samples, circular: true);
        return new SoundClip(song.Name, Mastering.ToPcm16Loudness(mix.Samples, song.RmsDb, song.CeilingDb), isLoop: true);
    }

    // A part's buffer runs on past its last bar for as long as its last notes ring.
    private static float[] RenderPart(SongDefinition song, SongPart part, uint seed)
    {
        var chords = part.Chords.Select(Chord.Parse).ToArray();
        var tracks = new IReadOnlyList<StepNote>[part.Tracks.Length];
        int length = part.Bars * song.BarSamples;
        for (int t = 0; t < tracks.Length; t++)
        {
            var track = part.Tracks[t];
            tracks[t] = track.Notes(chords);
            foreach (var note in tracks[t])
            {
                length = Math.Max(length, note.Step * song.StepSamples + NoteLength(song, track, note));
            }
        }
        // A note longer than the loop would wrap onto itself.
        length = Math.Min(length, song.LoopSamples);
        var mix = new MixBuffer(length, circular: false);
        var scratch = Array.Empty<float>();
        for (int t = 0; t < tracks.Length; t++)
        {
            var track = part.Tracks[t];
            var notes = tracks[t];
            for (int n = 0; n < notes.Count; n++)
            {
                var note = notes[n];
                int gate = track.GateSamples(note, song.StepSamples);
                int noteLength = NoteLength(song, track, note);
                scratch = Render(track.Instrument, note.Frequency, gate, noteLength, Mix(seed, t + 1, n), scratch);
                mix.Add(note.Step * song.StepSamples, scratch.AsSpan(0, noteLength), track.Gain * note.Velocity);
            }
        }
        return mix.Samples;
    }

    private static int NoteLength(SongDefinition song, SongTrack track, StepNote note) =>
        Math.Min(track.Instrument.LengthFor(track.GateSamples(note, song.StepSamples)), song.LoopSamples);

    /// <summary>The window effects are levelled by: about the ear's time for a short sound to reach full loudness.</summary>
    public const double LoudnessWindowSeconds = 0.05;

    public static SoundClip RenderEffect(EffectDefinition effect)
    {
        int total = 0;
        foreach (var note in effect.Notes)
        {
            total = Math.Max(total, StartSample(note) + note.Instrument.LengthFor(GateSamples(note)));
        }
        var mix = new MixBuffer(total, circular: false);
        var scratch = Array.Empty<float>();
        uint seed = Seed(effect.Name);
        for (int n = 0; n < effect.Notes.Length; n++)
        {
            var note = effect.Notes[n];
            int gate = GateSamples(note);
            int length = note.Instrument.LengthFor(gate);
            scratch = Render(note.Instrument, note.Frequency, gate, length, Mix(seed, 0, n), scratch);
            mix.Add(StartSample(note), scratch.AsSpan(0, length), note.Gain);
        }
        Mastering.RemoveDc(mix.Samples, circular: false);
        return new SoundClip(effect.Name, Mastering.ToPcm16Window(mix.Samples, effect.ClipDb, LoudnessWindowSeconds), isLoop: false);
    }

    private static float[] Render(Instrument instrument, double frequency, int gate, int length, uint seed, float[] scratch)
    {
        if (scratch.Length < length)
        {
            scratch = new float[length];
        }
        var span = scratch.AsSpan(0, length);
        span.Clear();
        instrument.Render(span, frequency, gate, seed);
        return scratch;
    }

    private static int StartSample(EffectNote note) => (int)Math.Round(note.Start * SoundClip.SampleRate);

    private static int GateSamples(EffectNote note) => (int)Math.Round(note.Gate * SoundClip.SampleRate);

    // FNV-1a: string.GetHashCode changes from run to run.
    private static uint Seed(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 16777619;
        }
        return hash;
    }

    private static uint Mix(uint seed, int track, int note) => seed ^ (uint)(track * 0x9E3779B1) ^ (uint)((note + 1) * 0x85EBCA77);
}
