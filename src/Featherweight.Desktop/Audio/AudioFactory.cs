using Featherweight.Desktop.Rendering;
using Raylib_cs;

namespace Featherweight.Desktop.Audio;

/// <summary>
/// Opens the sound: a stream of the sound server's own where there is a server, else the window
/// library's device; without either the game runs silently and says so once.
/// </summary>
public static class AudioFactory
{
    public const string NoDeviceMessage = "Sound is off: no audio device could be opened.";

    public static IDesktopAudio Create() => Create(new SoundBank());

    public static IDesktopAudio Create(SoundBank bank)
    {
        if (PulseMixerStream.Connect())
        {
            return new MixerAudioOutput(bank, open: PulseMixerStream.Start, close: PulseMixerStream.Close, relax: PulseMixerStream.Relax,
                cork: PulseMixerStream.Cork);
        }
        return CreateOnWindowLibraryDevice(bank);
    }

    internal static IDesktopAudio CreateOnWindowLibraryDevice(SoundBank bank) =>
        Create(OpenDevice, () => new MixerAudioOutput(bank, open: RaylibMixerStream.Open, close: RaylibMixerStream.Close), Console.Error);

    internal static IDesktopAudio Create(Func<bool> openDevice, Func<IDesktopAudio> audible, TextWriter errors)
    {
        if (openDevice())
        {
            return audible();
        }
        errors.WriteLine(NoDeviceMessage);
        return new SilentAudio();
    }

    private static bool OpenDevice()
    {
        // The libraries' complaints while they look for a device are noise: the game says it once itself.
        AlsaQuiet.Install();
        using (RaylibLog.Quiet("AUDIO:"))
        {
            Raylib.InitAudioDevice();
        }
        return Raylib.IsAudioDeviceReady();
    }
}
