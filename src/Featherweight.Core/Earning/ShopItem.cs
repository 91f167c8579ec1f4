namespace Featherweight.Earning;

/// <summary>
/// How one timed skill of the shop is shown: the indices of its name and effect line among the
/// shop texts, and of its caption among the skill texts.
/// </summary>
public readonly record struct ShopItem(int NameText, int EffectText, int SkillCaption);
