namespace Featherweight.Simulator;

/// <summary>The command line cannot be understood; the message says which part and why.</summary>
public sealed class UsageException : Exception
{
    public UsageException(string message) : base(message)
    {
    }
}
