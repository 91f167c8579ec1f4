namespace Featherweight.State;

/// <summary>The sounds of the data manager's own buttons, played by the scene's sound manager.</summary>
public interface IButtonSounds
{
    void PushSoundOn();

    void CloseSoundOn();

    void AdsButtonPushSoundOn();

    void GetDumbbellSoundOn();
}
