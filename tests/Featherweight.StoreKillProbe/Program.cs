using System.Globalization;
using Featherweight.Desktop.Storage;

namespace Featherweight.StoreKillProbe;

/// <summary>
/// Writes to a save in frames until it is killed, printing each frame number once that frame is on disk.
/// Every frame f sets "frame" = f, "log{f}" = f, "text" = "frame {f}" and k0..k{n-1} = f, so a reader
/// can tell whether whole frames landed. Usage: probe SAVE_PATH WRITES_PER_FRAME
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out var writesPerFrame))
        {
            Console.Error.WriteLine("usage: Featherweight.StoreKillProbe SAVE_PATH WRITES_PER_FRAME");
            return 2;
        }

        var keys = new string[writesPerFrame];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = "k" + i.ToString(CultureInfo.InvariantCulture);
        }

        using var store = new SqlitePrefStore(args[0]);
        var firstFrame = store.GetInt("frame");
        // Reports from its own thread, as soon as the writer marks a frame durable, so a report
        // made too early would be caught by a kill landing before the commit is done.
        new Thread(() => Report(store, firstFrame)) { IsBackground = true }.Start();
        while (true)
        {
            var game = firstFrame + (int)store.FrameNumber + 1;
            foreach (var key in keys)
            {
                store.SetInt(key, game);
            }

            store.SetInt("log" + game.ToString(CultureInfo.InvariantCulture), game);
            store.SetString("text", "frame " + game.ToString(CultureInfo.InvariantCulture));
            store.SetInt("frame", game);
            store.EndFrame();
            Thread.Sleep(1);
        }
    }

    private static void Report(SqlitePrefStore store, int firstFrame)
    {
        long printed = 0;
        while (true)
        {
            var durable = store.DurableFrame;
            if (durable > printed)
            {
                printed = durable;
                Console.WriteLine((firstFrame + durable).ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                Thread.Yield();
            }
        }
    }
}
