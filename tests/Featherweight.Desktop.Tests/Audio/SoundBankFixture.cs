using Featherweight.Desktop.Audio;

namespace Featherweight.Desktop.Tests.Audio;

/// <summary>One bank synthesised once for every test class that only reads clips: a full synthesis takes seconds.</summary>
public sealed class SoundBankFixture
{
    private static readonly Lazy<SoundBank> Shared = new(() =>
    {
        var bank = new SoundBank();
        bank.SynthesiseAll();
        return bank;
    });

    public SoundBank Bank => Shared.Value;
}
