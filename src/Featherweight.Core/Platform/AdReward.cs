namespace Featherweight.Platform;

/// <summary>The reward record the ad-unit service hands over with its reward-earned event.</summary>
public sealed class AdReward : EventArgs
{
    public AdReward(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    public string Type { get; }
    public double Amount { get; }
}
