namespace Featherweight.Desktop.Audio;

/// <summary>
/// The game's own mixer: every effect and loop is summed here, sample by sample, so that music changes
/// crossfade, mutes ramp instead of clicking, taps play at a varied pitch, and the sum never clips.
/// The audio thread calls <see cref="Render"/>; the game thread plays and mutes. One lock keeps them apart:
/// a render holds it for a few hundred microseconds, a play for far less.
/// </summary>
public sealed class Mixer
{
    public const int Channels = 2;
    public const double CrossfadeSeconds = 0.5;
    public const int MaxVoices = 32;

    // Above the knee (-5.2 dBFS, over the loudest music) a pile of sounds bends smoothly towards the ceiling,
    // -3 dBFS: the game's output never goes above it. Below the knee nothing is touched.
    public const float Knee = 0.55f;
    public const float Ceiling = 0.7079f;

    private const double MuteRampSeconds = 0.01;

    private readonly object gate = new();
    private readonly Bus[] buses;
    private readonly List<Voice> voices = new(MaxVoices);
    private long born;
    private float[] mono = new float[1024];
    private float[][] busGains;

    public Mixer(params float[] busVolumes)
    {
        buses = busVolumes.Select(v => new Bus(v)).ToArray();
        busGains = buses.Select(_ => new float[mono.Length]).ToArray();
    }

    public int BusCount => buses.Length;

    /// <summary>Voices sounding or fading, loops included.</summary>
    public int ActiveVoices
    {
        get
        {
            lock (gate)
            {
                return voices.Count;
            }
        }
    }

    /// <summary>Plays a clip once; <paramref name="rate"/> above 1 plays it higher and shorter.</summary>
    public void Play(int bus, short[] samples, float gain, double rate = 1)
    {
        if (samples.Length == 0)
        {
            return;
        }
        lock (gate)
        {
            if (voices.Count >= MaxVoices)
            {
                int oldest = voices.FindIndex(v => !v.Loop);
                if (oldest < 0)
                {
                    return;
                }
                voices.RemoveAt(oldest);
            }
            voices.Add(new Voice(bus, samples, gain, rate, loop: false) { Born = ++born });
        }
    }

    /// <summary>
    /// Makes <paramref name="samples"/> the bus's loop from its start, fading in over <see cref="CrossfadeSeconds"/>;
    /// whatever the bus looped before fades out meanwhile, on the matching equal-power curve.
    /// </summary>
    public void SetLoop(int bus, short[] samples)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Loop && voice.Bus == bus && !voice.FadingOut)
                {
                    voice.StartFadeOut();
                }
            }
            // A loop starting out of silence fades in too: its first sample is its last bar's tail, not zero.
            var loop = new Voice(bus, samples, 1, 1, loop: true) { Born = ++born };
            loop.StartFadeIn();
            voices.Add(loop);
        }
    }

    public void SetMute(int bus, bool mute)
    {
        lock (gate)
        {
            buses[bus].Target = mute ? 0 : 1;
        }
    }

    /// <summary>
    /// What a sound library's thread calls for each buffer: the mix of <paramref name="mixer"/>, or
    /// silence without one. False when the mixer failed (said on standard error; the buffer is then
    /// silent): the caller lets that mixer go. An exception must not cross into the library's C code,
    /// which would end the process.
    /// </summary>
    public static bool RenderOrSilence(Mixer? mixer, Span<float> output)
    {
        try
        {
            if (mixer != null)
            {
                mixer.Render(output);
                return true;
            }
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"featherweight: the mixer failed: {e.Message}");
            output.Clear();
            return false;
        }
        output.Clear();
        return true;
    }

    /// <summary>Fills interleaved stereo frames with the mix.</summary>
    public void Render(Span<float> output)
    {
        int frames = output.Length / Channels;
        lock (gate)
        {
            if (mono.Length < frames)
            {
                mono = new float[frames];
                busGains = buses.Select(_ => new float[frames]).ToArray();
            }
            var mix = mono.AsSpan(0, frames);
            mix.Clear();
            float rampStep = (float)(1 / (MuteRampSeconds * SoundClip.SampleRate));
            for (int b = 0; b < buses.Length; b++)
            {
                buses[b].Fill(busGains[b].AsSpan(0, frames), rampStep);
            }
            for (int v = voices.Count - 1; v >= 0; v--)
            {
                var voice = voices[v];
                if (!voice.Render(mix, busGains[voice.Bus]))
                {
                    voices.RemoveAt(v);
                }
            }
            for (int i = 0; i < frames; i++)
            {
                float s = Limit(mix[i]);
                output[Channels * i] = s;
                output[Channels * i + 1] = s;
            }
        }
    }

    /// <summary>True when nothing sounds: no voice, or every voice on a bus muted down to silence.</summary>
    public bool Inaudible
    {
        get
        {
            lock (gate)
            {
                foreach (var voice in voices)
                {
                    if (!buses[voice.Bus].Silent)
                    {
                        return false;
                    }
                }
                return true;
            }
        }
    }

    /// <summary>The count of voices started so far, loops included: a mark for <see cref="Advance"/>.</summary>
    public long Started
    {
        get
        {
            lock (gate)
            {
                return born;
            }
        }
    }

    /// <summary>
    /// Moves the voices started up to the mark <paramref name="startedBy"/> (see <see cref="Started"/>)
    /// on by <paramref name="frames"/>, fades included, as a render of them would, without making the
    /// samples: while the output stood, what sounded then ran on unheard. Voices started later, and the
    /// mute ramps, start from where they are.
    /// </summary>
    public void Advance(long frames, long startedBy)
    {
        if (frames <= 0)
        {
            return;
        }
        lock (gate)
        {
            for (int v = voices.Count - 1; v >= 0; v--)
            {
                if (voices[v].Born <= startedBy && !voices[v].Advance(frames))
                {
                    voices.RemoveAt(v);
                }
            }
        }
    }

    /// <summary>The output's curve: unity below the knee, slope 1 at it, flattening towards the ceiling.</summary>
    public static float Limit(float x)
    {
        float magnitude = Math.Abs(x);
        if (magnitude <= Knee)
        {
            return x;
        }
        const float room = Ceiling - Knee;
        return MathF.CopySign(Math.Min(Ceiling, Knee + room * MathF.Tanh((magnitude - Knee) / room)), x);
    }

    private sealed class Bus
    {
        private readonly float volume;
        private float level = 1;

        public Bus(float volume)
        {
            this.volume = volume;
        }

        public float Target { get; set; } = 1;

        public bool Silent => level == 0 && Target == 0;

        public void Fill(Span<float> gains, float step)
        {
            for (int i = 0; i < gains.Length; i++)
            {
                if (level < Target)
                {
                    level = Math.Min(Target, level + step);
                }
                else if (level > Target)
                {
                    level = Math.Max(Target, level - step);
                }
                gains[i] = level * volume;
            }
        }
    }

    private sealed class Voice
    {
        private const float Scale = 1f / 32768;
        private readonly short[] samples;
        private readonly float gain;
        private readonly double rate;
        private readonly double fadeStep = 1 / (CrossfadeSeconds * SoundClip.SampleRate);
        private double position;
        private double fade = 1;
        private int fadeDirection;

        public Voice(int bus, short[] samples, float gain, double rate, bool loop)
        {
            Bus = bus;
            this.samples = samples;
            this.gain = gain;
            this.rate = rate;
            Loop = loop;
        }

        public int Bus { get; }
        public bool Loop { get; }
        public long Born { get; init; }
        public bool FadingOut => fadeDirection < 0;

        public void StartFadeIn()
        {
            fade = 0;
            fadeDirection = 1;
        }

        public void StartFadeOut() => fadeDirection = -1;

        /// <summary>Moves on as <see cref="Render"/> would over <paramref name="frames"/>; false once the voice has ended.</summary>
        public bool Advance(long frames)
        {
            if (fadeDirection != 0)
            {
                fade += fadeDirection * fadeStep * frames;
                if (fade <= 0)
                {
                    return false;
                }
                if (fade >= 1)
                {
                    fade = 1;
                    fadeDirection = 0;
                }
            }
            if (Loop)
            {
                position = (position + frames) % samples.Length;
                return true;
            }
            position += rate * frames;
            return position < samples.Length;
        }

        /// <summary>Adds the next samples into <paramref name="mix"/>; false once the voice has ended.</summary>
        public bool Render(Span<float> mix, float[] busGain)
        {
            int length = samples.Length;
            for (int i = 0; i < mix.Length; i++)
            {
                float fadeGain = 1;
                if (fadeDirection != 0)
                {
                    fade += fadeDirection * fadeStep;
                    if (fade >= 1)
                    {
                        fade = 1;
                        fadeDirection = 0;
                    }
                    else if (fade <= 0)
                    {
                        return false;
                    }
                    // Equal power: the sum of the two loops' energies stays level through the fade.
                    fadeGain = (float)Math.Sin(fade * Math.PI / 2);
                }
                float s;
                if (Loop)
                {
                    s = samples[(int)position];
                    position = position + 1 >= length ? 0 : position + 1;
                }
                else
                {
                    int i0 = (int)position;
                    if (i0 >= length)
                    {
                        return false;
                    }
                    float a = samples[i0];
                    float b = i0 + 1 < length ? samples[i0 + 1] : 0;
                    s = a + (float)(position - i0) * (b - a);
                    position += rate;
                }
                mix[i] += s * Scale * gain * fadeGain * busGain[i];
            }
            return true;
        }
    }
}
