namespace Featherweight.WindowBench;

/// <summary>
/// The window's benchmarks, outside the game: <c>--bench-frames N</c> and <c>--bench-idle SECONDS</c>.
/// They open the game's own window with its fonts and art, on a temporary save.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var errors = Console.Error;
        if (args.Length > 0 && args[0] == FrameBenchmark.Option)
        {
            return FrameBenchmark.Run(args[1..], Desktop.Program.GlyphTexts, Console.Out, errors);
        }
        if (args.Length > 0 && args[0] == IdleBenchmark.Option)
        {
            return IdleBenchmark.Run(args[1..], Desktop.Program.GlyphTexts, Console.Out, errors);
        }
        string usage = $"usage: Featherweight.WindowBench {FrameBenchmark.Option} FRAMES | {IdleBenchmark.Option} SECONDS (the README's Measuring says what each prints)";
        if (args is ["--help" or "-h"])
        {
            Console.Out.WriteLine(usage);
            return Desktop.Program.Ok;
        }
        errors.WriteLine(usage);
        return Desktop.Program.BadInput;
    }
}
