/*
 * Tests how ArtRegistry chooses a drawing for a key and whether the default registry covers the
 * keys the interface uses. The look-up tests register delegates that only log a name, so the log
 * shows which registration was found. The coverage tests ask Knows, first for a fixed list of keys
 * and then for keys gathered from a built scene.
 */
using Featherweight.Desktop.Art;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Desktop.Tests.Rendering;

public sealed class ArtRegistryTests
{
    /// <summary>
    /// The delegate ignores its arguments, which lets a test call it with nulls and no canvas.
    /// </summary>
    private static ArtDraw Named(List<string> log, string name) => (_, _, _) => log.Add(name);

    [Fact]
    public void AnExactKeyWinsThenTheLongestPrefix()
    {
        var log = new List<string>();
        var r = new ArtRegistry();
        r.AddPrefix("icon.", Named(log, "icons"));
        r.AddPrefix("icon.meal.", Named(log, "meals"));
        r.Add("icon.meal.7", Named(log, "special meal"));

        // "icon.meal.3" fits both prefixes and takes the longer; "icon.mealtime" lacks the dot
        // after "meal", so only "icon." fits.
        foreach (var key in new[] { "icon.meal.3", "icon.meal.7", "icon.gold", "icon.mealtime" })
        {
            r.Find(key)!(null!, null!, default);
        }

        Assert.Equal(new[] { "meals", "special meal", "icons", "icons" }, log);
        Assert.Null(r.Find("friend.2"));
    }

    [Fact]
    public void ARegistrationAfterALookUpIsSeen()
    {
        var log = new List<string>();
        var r = new ArtRegistry();
        // The miss comes first on purpose: a registry that remembered it would still return null
        // after the prefix is added.
        Assert.Null(r.Find("hair.obese.2"));

        r.AddPrefix("hair.", Named(log, "hair"));

        Assert.NotNull(r.Find("hair.obese.2"));
    }

    [Fact]
    public void UnknownKeysAreListedOnceEach()
    {
        var errors = new StringWriter();
        var r = new ArtRegistry(errors);

        Assert.False(r.Knows("friend.9"));
        r.ReportUnknown("friend.9");
        r.ReportUnknown("friend.9");
        r.ReportUnknown("hair.x");

        // Three reports of two different keys leave two lines.
        Assert.Equal(2, errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Contains("'friend.9'", errors.ToString());
    }

    // The interface pictures every screen uses: these are the desktop program's own.
    public static readonly TheoryData<string> InterfaceKeys = new()
    {
        "background.main", "stage.room", "badge",
        "icon.gold", "icon.health", "icon.charm", "icon.dumbbell", "icon.scale", "icon.tv", "icon.friends",
        "icon.settings", "icon.music", "icon.sound", "icon.help", "icon.contact", "icon.games", "icon.language",
        "icon.newgame", "icon.play", "icon.bin", "icon.close", "icon.gift", "icon.door",
        "tab.job", "tab.meal", "tab.exercise", "tab.closet", "tab.mission", "tab.shop",
    };

    [Theory]
    [MemberData(nameof(InterfaceKeys))]
    public void TheDefaultRegistryDrawsEveryInterfaceKey(string key)
    {
        Assert.True(ArtRegistry.CreateDefault().Knows(key), key);
    }

    [Fact]
    public void EveryTabAndTopBarPictureOfTheBuiltSceneHasArt()
    {
        var t = TestGame.English();
        var r = ArtRegistry.CreateDefault();
        // OfType drops elements without art; the stage adds only its own key, not its
        // descendants'.
        var keys = new[] { t.Main.TopBar, t.Main.Background }
            .Concat(t.Main.UI.contentsButton)
            .SelectMany(e => e.SelfAndDescendants())
            .Select(e => e.ArtKey)
            .OfType<string>()
            .Append(t.Main.Stage.ArtKey!)
            .Distinct()
            .ToList();

        // Assert.All passes on an empty list, so this must be checked too.
        Assert.NotEmpty(keys);
        Assert.All(keys, k => Assert.True(r.Knows(k), $"no art for {k}"));
        Assert.Equal(6, t.Main.UI.contentsButton.Length);
    }
}
