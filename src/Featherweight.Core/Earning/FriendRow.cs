namespace Featherweight.Earning;

/// <summary>
/// One friend at one level: the help it gives, the charm that unlocks the next level, the dumbbell
/// price of the next additional level, and what the next level adds as the panel shows it.
/// </summary>
public readonly record struct FriendRow(int Help, int CharmNeeded, int DumbbellPrice, int NextAdds);
