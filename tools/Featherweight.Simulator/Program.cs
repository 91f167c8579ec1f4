/*
 * Hands the arguments to SimulateCommand and returns its exit code.
 */
namespace Featherweight.Simulator;

public static class Program
{
    public static int Main(string[] args) => SimulateCommand.Run(args, Console.Error);
}
