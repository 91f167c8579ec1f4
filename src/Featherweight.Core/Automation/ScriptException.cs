namespace Featherweight.Automation;

/// <summary>A script that cannot go on: its line and what is wrong with it.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(string message) : base(message)
    {
    }

    public ScriptException(int line, string message) : base($"line {line}: {message}")
    {
        Line = line;
    }

    public int Line { get; }
}
