namespace Featherweight.Platform;

/// <summary>Where the stand-in social service writes the events it records, one line each.</summary>
public interface IAppEventLog
{
    void Append(string line);
}
