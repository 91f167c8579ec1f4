using Featherweight.Platform;

namespace Featherweight.Desktop.Audio;

/// <summary>The game's audio as the program holds it: the three sources, a per-frame update and clean-up.</summary>
public interface IDesktopAudio : IAudioOutput, IDisposable
{
    /// <summary>False when the game runs without a sound device.</summary>
    bool Audible { get; }

    /// <summary>Feeds the music streams; call once a frame.</summary>
    void Update();

    /// <summary>True once every clip is made and kept: until then a background thread synthesises them.</summary>
    bool AllMade => true;

    /// <summary>
    /// True while nothing needs a prompt sound (the window is hidden or without the focus): the output
    /// may then buffer more and wake less often; false again as soon as the player may tap.
    /// </summary>
    void Relax(bool relaxed)
    {
    }
}
