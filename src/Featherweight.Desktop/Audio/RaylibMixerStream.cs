using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Featherweight.Desktop.Audio;

/// <summary>
/// One float stereo stream on Raylib's device whose samples the mixer writes from the audio thread's callback.
/// Raylib has one device per process, so there is one stream too.
/// </summary>
internal static unsafe class RaylibMixerStream
{
    // Raylib pans every stream on a stereo device with a sine law that leaves the centre 3.25 dB down;
    // this undoes it, so that what is heard is exactly the mixer's output.
    private const float CentrePanLevel = 0.5f * 0.5f * (3 - 0.5f * 0.5f);

    private static volatile Mixer? current;
    private static AudioStream stream;

    public static void Open(Mixer mixer)
    {
        current = mixer;
        stream = Raylib.LoadAudioStream(SoundClip.SampleRate, 32, Mixer.Channels);
        Raylib.SetAudioStreamVolume(stream, 1 / CentrePanLevel);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public static void Close()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        current = null;
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        if (!Mixer.RenderOrSilence(current, new Span<float>(buffer, (int)frames * Mixer.Channels)))
        {
            current = null;
        }
    }
}
