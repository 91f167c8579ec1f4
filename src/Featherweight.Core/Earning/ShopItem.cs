namespace Featherweight.Earning;

/// <summary>
/// One timed skill of the shop: its dumbbell price, how long it runs, and how it is shown (the
/// indices of its name and effect line among the shop texts, and of its caption among the skill texts).
/// </summary>
public readonly record struct ShopItem(int Price, float Seconds, int NameText, int EffectText, int SkillCaption);
