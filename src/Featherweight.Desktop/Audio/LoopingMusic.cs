using System.Runtime.InteropServices;
using Raylib_cs;

namespace Featherweight.Desktop.Audio;

/// <summary>
/// A loop streamed by Raylib from an in-memory WAV. Raylib reads that memory for as long as the stream lives,
/// so it is native memory that the garbage collector cannot move, freed only after the stream is unloaded.
/// </summary>
internal sealed unsafe class LoopingMusic : IDisposable
{
    private readonly byte* data;
    private Music music;
    private bool disposed;

    public LoopingMusic(SoundClip clip)
    {
        byte[] wav = WavWriter.ToBytes(clip.Samples, SoundClip.SampleRate);
        data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(data, wav.Length));
        fixed (byte* type = ".wav\0"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, wav.Length);
        }
        music.Looping = true;
    }

    /// <summary>Starts from the top, as a newly set clip does.</summary>
    public void Restart(float volume)
    {
        Raylib.StopMusicStream(music);
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
    }

    public void Stop() => Raylib.StopMusicStream(music);

    public void SetVolume(float volume) => Raylib.SetMusicVolume(music, volume);

    public void Update() => Raylib.UpdateMusicStream(music);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
        NativeMemory.Free(data);
    }
}
