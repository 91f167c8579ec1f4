namespace Featherweight.Desktop.Tests.Audio;

/// <summary>A theory that skips, saying why, where PulseAudio's programs are not installed.</summary>
public sealed class PulseAudioTheoryAttribute : TheoryAttribute
{
    public PulseAudioTheoryAttribute()
    {
        if (PulseAudioTools.MissingReason() is string reason)
        {
            Skip = "Sound playback test " + reason;
        }
    }
}
