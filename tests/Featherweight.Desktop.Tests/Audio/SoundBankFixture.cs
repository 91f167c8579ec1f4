using Featherweight.Desktop.Audio;

namespace Featherweight.Desktop.Tests.Audio;

/// <summary>One bank synthesised once for the tests that only read clips.</summary>
public sealed class SoundBankFixture
{
    public SoundBankFixture()
    {
        Bank = new SoundBank();
        Bank.SynthesiseAll();
    }

    public SoundBank Bank { get; }
}
