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
        var chords = song.Chords.Select(Chord.Parse).ToArray();
        uint seed = Seed(song.Name);
        // Tracks render side by side into their own buffers, then sum in a fixed order: the same result every time.
        var tracks = new float[song.Tracks.Length][];
        Parallel.For(0, song.Tracks.Length, t => tracks[t] = RenderTrack(song, song.Tracks[t], chords, startBar, Mix(seed, t, -1)));
        var mix = tracks[0];
        for (int t = 1; t < tracks.Length; t++)
        {
            var track = tracks[t];
            for (int i = 0; i < mix.Length; i++)
            {
                mix[i] += track[i];
            }
        }
        return new SoundClip(song.Name, Mastering.ToPcm16Loudness(mix, song.RmsDb, song.CeilingDb), isLoop: true);
    }

    private static float[] RenderTrack(SongDefinition song, SongTrack track, Chord[] chords, int startBar, uint seed)
    {
        var mix = new MixBuffer(song.LoopSamples, circular: true);
        var scratch = Array.Empty<float>();
        var notes = track.Notes(chords);
        int offset = startBar * PatternParser.StepsPerBar * song.StepSamples;
        for (int n = 0; n < notes.Count; n++)
        {
            var note = notes[n];
            int gate = track.GateSamples(note, song.StepSamples);
            // A note longer than the loop would wrap onto itself.
            int length = Math.Min(track.Instrument.LengthFor(gate), song.LoopSamples);
            scratch = Render(track.Instrument, note.Frequency, gate, length, Mix(seed, 0, n), scratch);
            mix.Add(note.Step * song.StepSamples - offset, scratch.AsSpan(0, length), track.Gain * note.Velocity);
        }
        return mix.Samples;
    }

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
        return new SoundClip(effect.Name, Mastering.ToPcm16(mix.Samples, effect.PeakDb), isLoop: false);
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
