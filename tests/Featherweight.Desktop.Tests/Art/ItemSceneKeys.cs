using System.Reflection;
using Featherweight.Platform;
using Featherweight.Screens;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Desktop.Tests.Art;

/// <summary>Every art key a running game's scene holds: the element tree and the templates it spawns from.</summary>
internal static class ItemSceneKeys
{
    public static SortedSet<string> Collect()
    {
        var game = TestGame.English();
        var scene = game.Scene;
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        Walk(scene.Root, keys);
        foreach (var template in Templates(scene))
        {
            Walk(template, keys);
        }
        // The stand-in advert and share screens are built on their own layer when a launch has them.
        var standins = new Element("ItemSceneKeys.standins");
        _ = new AdvertCard(standins, game.Game.Scheduler);
        _ = new ShareSheet(standins);
        Walk(standins, keys);
        return keys;
    }

    // The scene keeps its templates to itself; they are walked too, since spawned texts and figures draw art.
    private static IEnumerable<Element> Templates(Scene scene)
    {
        var field = typeof(Scene).GetField("templates", BindingFlags.NonPublic | BindingFlags.Instance)
            ?? throw new InvalidOperationException("Scene no longer keeps its templates in a field named 'templates'");
        var map = (IReadOnlyDictionary<string, Element>)field.GetValue(scene)!;
        return map.Values;
    }

    private static void Walk(Element e, SortedSet<string> keys)
    {
        if (e.ArtKey is { Length: > 0 } key)
        {
            keys.Add(key);
        }
        foreach (var child in e.Children)
        {
            Walk(child, keys);
        }
    }
}
