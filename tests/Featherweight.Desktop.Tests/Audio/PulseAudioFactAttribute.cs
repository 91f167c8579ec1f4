namespace Featherweight.Desktop.Tests.Audio;

/// <summary>A fact that skips, saying why, where PulseAudio's programs are not installed.</summary>
public sealed class PulseAudioFactAttribute : FactAttribute
{
    public PulseAudioFactAttribute()
    {
        if (PulseAudioTools.MissingReason() is string reason)
        {
            Skip = "Sound playback test " + reason;
        }
    }
}
