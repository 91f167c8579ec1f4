using System.Diagnostics;
using Featherweight.Desktop.Audio;

namespace Featherweight.Desktop.Tests.Audio;

/// <summary>Records a sink's monitor with parec as mono 16-bit at 44.1 kHz until stopped.</summary>
internal sealed class SinkRecorder : IDisposable
{
    private readonly Process process;
    private readonly List<byte> captured = new();
    private readonly Task reading;
    private readonly Task<string> errors;

    public SinkRecorder(PulseAudioSession session)
    {
        // A low latency matters: an idle null sink otherwise hands its monitor audio in two-second blocks.
        var info = new ProcessStartInfo("parec", $"-d {session.Sink}.monitor --raw --format=s16le --rate={SoundClip.SampleRate} --channels=1 --latency-msec=20")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["PULSE_SERVER"] = session.Server;
        process = Process.Start(info) ?? throw new InvalidOperationException("parec did not start");
        reading = Task.Run(Read);
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>What parec said on its error stream, once stopped: the reason when nothing was recorded.</summary>
    public string Errors => errors.IsCompleted ? errors.Result : "";

    /// <summary>Waits until audio arrives, so that what the test does next is recorded from its start.</summary>
    public bool WaitForAudio(TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout && !process.HasExited)
        {
            lock (captured)
            {
                if (captured.Count > 0)
                {
                    return true;
                }
            }
            Thread.Sleep(5);
        }
        return false;
    }

    /// <summary>Everything recorded so far, in full-scale samples.</summary>
    public short[] Stop()
    {
        if (!process.HasExited)
        {
            process.Kill();
        }
        process.WaitForExit(5000);
        reading.Wait(5000);
        lock (captured)
        {
            var samples = new short[captured.Count / 2];
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] = (short)(captured[2 * i] | captured[2 * i + 1] << 8);
            }
            return samples;
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }

    private void Read()
    {
        var stream = process.StandardOutput.BaseStream;
        var buffer = new byte[8192];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            lock (captured)
            {
                captured.AddRange(buffer.AsSpan(0, read));
            }
        }
    }
}
