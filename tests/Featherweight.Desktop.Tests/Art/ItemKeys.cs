namespace Featherweight.Desktop.Tests.Art;

/// <summary>The item and friend pictures this suite looks at, family by family.</summary>
internal static class ItemKeys
{
    public static readonly string[] Jobs = Numbered("icon.job.", 10);
    public static readonly string[] Meals = Numbered("icon.meal.", 8);
    public static readonly string[] Missions = Numbered("icon.mission.", 5);
    public static readonly string[] Shop = Numbered("icon.shop.", 7);
    public static readonly string[] Skills = { "skill.autotap", "skill.doublegold", "skill.meal", "skill.autotouch", "skill.doublekcal", "skill.doubletime" };
    public static readonly string[] Bodies = [.. Numbered("icon.body.", 5), "icon.bodyChoice"];
    public static readonly string[] Figures = Numbered("friend.figure.", 5);
    public static readonly string[] Portraits = Numbered("friend.portrait.", 5);

    /// <summary>Square icons of the list rows and markers.</summary>
    public static readonly string[] Icons = [.. Jobs, .. Meals, .. Missions, .. Shop, .. Skills, .. Bodies, "icon.share.preview", "ending.trophy"];

    /// <summary>Interface icons drawn by the older family, shown beside the new ones for comparison.</summary>
    public static readonly string[] Reference = { "icon.gold", "icon.health", "icon.charm", "icon.dumbbell", "icon.scale", "icon.tap", "tab.meal", "tab.shop" };

    private static string[] Numbered(string prefix, int count) => Enumerable.Range(0, count).Select(i => prefix + i).ToArray();
}
