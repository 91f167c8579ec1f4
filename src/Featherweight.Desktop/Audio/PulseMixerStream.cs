using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Featherweight.Desktop.Audio;

/// <summary>
/// The mixer's output as one float stereo stream of the sound server's own (PulseAudio, or a server
/// that speaks its protocol), where there is one. The server asks for samples when its buffer runs low,
/// and the stream's buffer is set to what the moment needs: short while the player plays, so a tap is
/// heard at once, and long while the window rests (hidden, or without the focus), so the audio thread
/// wakes about sixteen times a second rather than a hundred while the music plays on. The window library's own
/// device asks for the next ten milliseconds a hundred times a second, whatever is heard.
/// </summary>
internal static unsafe partial class PulseMixerStream
{
    private const string Library = "libpulse.so.0";
    private const int FrameBytes = sizeof(float) * Mixer.Channels;
    private const int NoAutospawn = 1;
    private const int ContextReady = 4;
    private const int StreamReady = 2;
    private const int Float32Le = 5;
    private const uint AdjustLatency = 0x2000;
    private const uint ServerDefault = uint.MaxValue;
    private static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(3);

    /// <summary>The buffer while the player plays: a tap's sound starts within about this long.</summary>
    public static readonly TimeSpan PlayingBuffer = TimeSpan.FromMilliseconds(20);

    /// <summary>
    /// The buffer while the window rests; the server asks for half of it at a time. What is buffered
    /// when the player comes back still plays first, so the first tap may be this much late.
    /// </summary>
    public static readonly TimeSpan RestingBuffer = TimeSpan.FromMilliseconds(120);

    private static volatile Mixer? current;
    private static nint loop, context, stream;
    private static bool relaxed;
    private static long corkedAt;
    private static long corkedVoices;

    /// <summary>True while a stream is open.</summary>
    public static bool IsOpen => stream != 0;

    /// <summary>
    /// Connects to the sound server and opens the stream, silent until <see cref="Start"/>; false, with
    /// everything undone, where there is no server (or no library to reach one).
    /// </summary>
    public static bool Connect()
    {
        try
        {
            return TryConnect();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The buffer the server keeps for the stream now, in seconds (0 while none is open).</summary>
    public static double BufferSeconds
    {
        get
        {
            if (stream == 0)
            {
                return 0;
            }
            pa_threaded_mainloop_lock(loop);
            var attr = pa_stream_get_buffer_attr(stream);
            double seconds = attr == null ? 0 : attr->TargetLength / (double)(FrameBytes * SoundClip.SampleRate);
            pa_threaded_mainloop_unlock(loop);
            return seconds;
        }
    }

    /// <summary>The mixer the stream plays from now on.</summary>
    public static void Start(Mixer mixer) => current = mixer;

    /// <summary>A long buffer while nothing needs a prompt sound, a short one again when something may.</summary>
    public static void Relax(bool relax)
    {
        if (stream == 0 || relax == relaxed)
        {
            return;
        }
        relaxed = relax;
        var attr = Buffer(relax ? RestingBuffer : PlayingBuffer);
        pa_threaded_mainloop_lock(loop);
        nint operation = pa_stream_set_buffer_attr(stream, &attr, 0, 0);
        if (operation != 0)
        {
            pa_operation_unref(operation);
        }
        pa_threaded_mainloop_unlock(loop);
    }

    /// <summary>
    /// Stops the stream while nothing can be heard and nobody waits for a prompt sound (the server
    /// then asks for nothing, and may let the device sleep); started again, what sounded before is moved
    /// on by the time it stood, as if it had run on unheard.
    /// </summary>
    public static void Cork(bool cork)
    {
        if (stream == 0 || cork == (corkedAt != 0))
        {
            return;
        }
        if (cork)
        {
            corkedAt = Stopwatch.GetTimestamp();
            corkedVoices = current?.Started ?? 0;
        }
        else
        {
            current?.Advance((long)(Stopwatch.GetElapsedTime(corkedAt).TotalSeconds * SoundClip.SampleRate), corkedVoices);
            corkedAt = 0;
        }
        pa_threaded_mainloop_lock(loop);
        nint operation = pa_stream_cork(stream, cork ? 1 : 0, 0, 0);
        if (operation != 0)
        {
            pa_operation_unref(operation);
        }
        pa_threaded_mainloop_unlock(loop);
    }

    /// <summary>True while the stream is stopped by <see cref="Cork"/>, as the server tells.</summary>
    public static bool Corked
    {
        get
        {
            if (stream == 0)
            {
                return false;
            }
            pa_threaded_mainloop_lock(loop);
            bool corked = pa_stream_is_corked(stream) == 1;
            pa_threaded_mainloop_unlock(loop);
            return corked;
        }
    }

    public static void Close()
    {
        if (loop == 0)
        {
            return;
        }
        pa_threaded_mainloop_lock(loop);
        if (stream != 0)
        {
            pa_stream_disconnect(stream);
            pa_stream_unref(stream);
            stream = 0;
        }
        if (context != 0)
        {
            pa_context_disconnect(context);
            pa_context_unref(context);
            context = 0;
        }
        pa_threaded_mainloop_unlock(loop);
        pa_threaded_mainloop_stop(loop);
        pa_threaded_mainloop_free(loop);
        loop = 0;
        current = null;
        relaxed = false;
        corkedAt = 0;
    }

    private static bool TryConnect()
    {
        loop = pa_threaded_mainloop_new();
        if (loop == 0)
        {
            return false;
        }
        context = pa_context_new(pa_threaded_mainloop_get_api(loop), "Featherweight");
        if (context == 0 || pa_context_connect(context, 0, NoAutospawn, 0) < 0 || pa_threaded_mainloop_start(loop) < 0
            || !Await(() => pa_context_get_state(context), ContextReady))
        {
            Close();
            return false;
        }
        var spec = new SampleSpec(Float32Le, SoundClip.SampleRate, Mixer.Channels);
        var attr = Buffer(PlayingBuffer);
        pa_threaded_mainloop_lock(loop);
        stream = pa_stream_new(context, "Featherweight", &spec, 0);
        bool connected = stream != 0;
        if (connected)
        {
            pa_stream_set_write_callback(stream, &Write, 0);
            connected = pa_stream_connect_playback(stream, 0, &attr, AdjustLatency, 0, 0) == 0;
        }
        pa_threaded_mainloop_unlock(loop);
        if (!connected || !Await(() => pa_stream_get_state(stream), StreamReady))
        {
            Close();
            return false;
        }
        return true;
    }

    // States past ready (failed, terminated) never come back to it.
    private static bool Await(Func<int> state, int ready)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < ConnectPatience)
        {
            pa_threaded_mainloop_lock(loop);
            int now = state();
            pa_threaded_mainloop_unlock(loop);
            if (now == ready)
            {
                return true;
            }
            if (now > ready)
            {
                return false;
            }
            Thread.Sleep(2);
        }
        return false;
    }

    private static BufferAttr Buffer(TimeSpan length)
    {
        uint bytes = (uint)(length.TotalSeconds * SoundClip.SampleRate) * FrameBytes;
        return new BufferAttr(ServerDefault, bytes, ServerDefault, bytes / 2, ServerDefault);
    }

    // The server's request, on its thread: fill what it asks for from the mixer.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Write(nint s, nuint bytes, nint userData)
    {
        while (bytes >= FrameBytes)
        {
            void* data = null;
            nuint size = bytes - bytes % FrameBytes;
            if (pa_stream_begin_write(s, &data, &size) < 0 || data == null)
            {
                return;
            }
            size -= size % FrameBytes;
            if (size == 0)
            {
                pa_stream_cancel_write(s);
                return;
            }
            var output = new Span<float>(data, (int)(size / sizeof(float)));
            Render(output);
            pa_stream_write(s, data, size, 0, 0, 0);
            bytes -= Math.Min(bytes, size);
        }
    }

    private static void Render(Span<float> output)
    {
        if (!Mixer.RenderOrSilence(current, output))
        {
            current = null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct SampleSpec(int Format, uint Rate, byte Channels);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct BufferAttr(uint MaxLength, uint TargetLength, uint Prebuffer, uint MinimumRequest, uint FragmentSize);

    [LibraryImport(Library)]
    private static partial nint pa_threaded_mainloop_new();

    [LibraryImport(Library)]
    private static partial int pa_threaded_mainloop_start(nint loop);

    [LibraryImport(Library)]
    private static partial void pa_threaded_mainloop_stop(nint loop);

    [LibraryImport(Library)]
    private static partial void pa_threaded_mainloop_free(nint loop);

    [LibraryImport(Library)]
    private static partial void pa_threaded_mainloop_lock(nint loop);

    [LibraryImport(Library)]
    private static partial void pa_threaded_mainloop_unlock(nint loop);

    [LibraryImport(Library)]
    private static partial nint pa_threaded_mainloop_get_api(nint loop);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint pa_context_new(nint api, string name);

    [LibraryImport(Library)]
    private static partial int pa_context_connect(nint context, nint server, int flags, nint spawn);

    [LibraryImport(Library)]
    private static partial int pa_context_get_state(nint context);

    [LibraryImport(Library)]
    private static partial void pa_context_disconnect(nint context);

    [LibraryImport(Library)]
    private static partial void pa_context_unref(nint context);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint pa_stream_new(nint context, string name, SampleSpec* spec, nint map);

    [LibraryImport(Library)]
    private static partial void pa_stream_set_write_callback(nint stream, delegate* unmanaged[Cdecl]<nint, nuint, nint, void> callback, nint userData);

    [LibraryImport(Library)]
    private static partial int pa_stream_connect_playback(nint stream, nint device, BufferAttr* attr, uint flags, nint volume, nint syncStream);

    [LibraryImport(Library)]
    private static partial int pa_stream_get_state(nint stream);

    [LibraryImport(Library)]
    private static partial int pa_stream_begin_write(nint stream, void** data, nuint* bytes);

    [LibraryImport(Library)]
    private static partial int pa_stream_cancel_write(nint stream);

    [LibraryImport(Library)]
    private static partial int pa_stream_write(nint stream, void* data, nuint bytes, nint free, long offset, int seek);

    [LibraryImport(Library)]
    private static partial nint pa_stream_set_buffer_attr(nint stream, BufferAttr* attr, nint callback, nint userData);

    [LibraryImport(Library)]
    private static partial BufferAttr* pa_stream_get_buffer_attr(nint stream);

    [LibraryImport(Library)]
    private static partial nint pa_stream_cork(nint stream, int cork, nint callback, nint userData);

    [LibraryImport(Library)]
    private static partial int pa_stream_is_corked(nint stream);

    [LibraryImport(Library)]
    private static partial void pa_operation_unref(nint operation);

    [LibraryImport(Library)]
    private static partial int pa_stream_disconnect(nint stream);

    [LibraryImport(Library)]
    private static partial void pa_stream_unref(nint stream);
}
