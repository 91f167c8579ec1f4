namespace Featherweight.Desktop.Audio;

/// <summary>The command line's --write-sounds: every clip as a WAV file, for listening and for checks.</summary>
public static class SoundExport
{
    /// <summary>Writes every clip as &lt;name&gt;.wav into <paramref name="dir"/> (created if missing) and returns the paths.</summary>
    public static IReadOnlyList<string> WriteAll(string dir)
    {
        Directory.CreateDirectory(dir);
        var bank = new SoundBank();
        bank.SynthesiseAll();
        var paths = new List<string>();
        foreach (string name in SoundBank.AllNames)
        {
            string path = Path.Combine(dir, name + ".wav");
            WavWriter.Write(path, bank.Get(name));
            paths.Add(path);
        }
        return paths;
    }
}
