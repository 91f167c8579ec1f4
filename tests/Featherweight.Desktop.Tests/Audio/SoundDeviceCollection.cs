namespace Featherweight.Desktop.Tests.Audio;

/// <summary>Raylib has one audio device per process: the tests that open it run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundDeviceCollection : ICollectionFixture<PulseAudioSession>
{
    public const string Name = "Sound device";
}
