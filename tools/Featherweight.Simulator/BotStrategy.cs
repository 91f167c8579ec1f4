namespace Featherweight.Simulator;

/// <summary>How the bot spends its gold.</summary>
public enum BotStrategy
{
    /// <summary>Whatever raises its income the most for the price, saving up when the best is near.</summary>
    Balanced,

    /// <summary>Always the cheapest thing it can buy: the impatient player.</summary>
    Cheapest,
}
