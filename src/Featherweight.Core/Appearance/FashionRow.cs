namespace Featherweight.Appearance;

/// <summary>One outfit for sale: its outfit number, the body it fits, its price in gold and its charm.</summary>
public readonly record struct FashionRow(int Number, int Body, ulong Price, int Charm);
