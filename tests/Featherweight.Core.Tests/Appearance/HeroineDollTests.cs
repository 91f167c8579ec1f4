/*
 * Checks the drawn figure: one animator holds five characters, and each character holds its body,
 * hair and outfit parts as children. The tests compare FashionTable and HairTable with the art
 * keys of those parts, check the order in which parts are drawn, and step the game through time to
 * follow the idle motion.
 */
using System.Text.RegularExpressions;
using Featherweight.Appearance;
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Appearance;

public class HeroineDollTests
{
    /// <summary>
    /// The index is the body number and the words appear in art keys, so both order and spelling
    /// matter.
    /// </summary>
    private static readonly string[] Bodies = { "obese", "fat", "normal", "muscle", "sexy" };

    [Fact]
    public void Every_part_fills_the_same_box_under_the_one_animator()
    {
        var t = TestGame.English();
        var anim = t.Get<Animator>("FashionManager.mainAnim");
        Assert.Same(anim, t.Main.Fashion.MainAnim);
        Assert.Equal(new Rect(0, 0, 420, 700), anim.Rect);
        Assert.Equal(t.Main.HeroineSpot.Rect.W, anim.Rect.W);

        // Skip(1) drops the animator itself, which comes first in its own list.
        var parts = anim.SelfAndDescendants().Skip(1).ToList();
        Assert.NotEmpty(parts);
        foreach (var p in parts)
        {
            Assert.Equal(new Rect(0, 0, 420, 700), p.Rect);
            Assert.False(p.RaycastTarget, p.Name);
            Assert.IsNotType<Animator>(p);
            if (p is Sprite)
            {
                Assert.False(string.IsNullOrEmpty(p.ArtKey), p.Name);
            }
        }
        Assert.Equal(5, anim.Children.Count);
    }

    [Fact]
    public void Each_look_entry_draws_its_own_outfit_on_its_own_body()
    {
        var f = TestGame.English().Main.Fashion;
        var sets = new[] { f.fashionItemSet_1, f.fashionItemSet_2, f.fashionItemSet_3, f.fashionItemSet_Muscle, f.fashionItemSet_Sexy };
        var keys = new HashSet<string>();
        for (int b = 0; b < 5; b++)
        {
            var numbers = FashionTable.LookNumbers(b);
            Assert.Equal(numbers.Length, sets[b].Length);
            for (int e = 0; e < numbers.Length; e++)
            {
                Assert.Equal(e, FashionManager.EntryOf(b, numbers[e]));
                Assert.NotEmpty(sets[b][e].fasionItemSet);
                foreach (var part in sets[b][e].fasionItemSet)
                {
                    Assert.Same(f.mainCharacter[b], part.Parent);
                    // Outfit 0 is shared by several bodies, so its keys end in the body's name, as
                    // in outfit.0.top.fat; other outfits must have no such ending.
                    var m = Regex.Match(part.ArtKey!, @"^outfit\.(\d+)\.(top|bottom|dress|shoes|acc)(\.(\w+))?$");
                    Assert.True(m.Success, part.ArtKey);
                    Assert.Equal(numbers[e], int.Parse(m.Groups[1].Value));
                    Assert.Equal(numbers[e] == 0 ? Bodies[b] : "", m.Groups[4].Value);
                    Assert.True(keys.Add(part.ArtKey!), "drawn twice: " + part.ArtKey);
                }
            }
        }
    }

    [Fact]
    public void Accessories_are_drawn_over_the_hair_and_the_rest_under_it()
    {
        var f = TestGame.English().Main.Fashion;
        var character = f.mainCharacter[0];
        var order = character.Children.ToList();
        // Later children are drawn over earlier ones, so position stands for depth: accessories
        // must come after the last hair entry, other outfit parts before the first, and none in
        // between.
        int firstHair = order.FindIndex(c => c.ArtKey!.StartsWith("hair.", StringComparison.Ordinal));
        int lastHair = order.FindLastIndex(c => c.ArtKey!.StartsWith("hair.", StringComparison.Ordinal));
        Assert.Equal("body.obese", order[0].ArtKey);
        for (int i = 1; i < order.Count; i++)
        {
            var key = order[i].ArtKey!;
            if (key.StartsWith("outfit.", StringComparison.Ordinal))
            {
                Assert.Equal(key.Contains(".acc", StringComparison.Ordinal), i > lastHair);
                Assert.True(i < firstHair || i > lastHair, key);
            }
        }
    }

    [Fact]
    public void Each_body_has_its_hair_styles_and_the_sexy_array_ends_with_style_8()
    {
        var h = TestGame.English().Main.Hair;
        var arrays = new[] { h.hairs_1, h.hairs_2, h.hairs_3, h.hairs_muscle, h.hairs_sexy };
        for (int b = 0; b < 5; b++)
        {
            var styles = HairTable.BodyStyles[b];
            // The order is compared too, so an entry's index is the place of its style in
            // BodyStyles.
            Assert.Equal(styles.Select(s => $"hair.{Bodies[b]}.{s}"), arrays[b].Select(e => e.ArtKey));
        }
        Assert.Equal(8, h.hairs_sexy.Length);
    }

    [Fact]
    public void The_idle_motion_starts_after_5_s_and_repeats_at_one_interval_between_15_and_25_s()
    {
        var t = TestGame.English();
        var anim = t.Get<Animator>("FashionManager.mainAnim");
        int before = anim.TriggerCount;
        var fires = new List<double>();
        var seen = new HashSet<string>();
        double time = 0;
        // 200 s leave room for the first motion at 5 s and seven gaps of the longest 25 s, which
        // end at 180 s.
        for (int frame = 0; frame < 60 * 200; frame++)
        {
            t.Frame();
            time += 1.0 / 60;
            if (anim.TriggerCount != before + fires.Count)
            {
                fires.Add(time);
                seen.Add(anim.LastTrigger!);
            }
        }
        Assert.InRange(fires[0], 4.98, 5.02);
        var gaps = fires.Zip(fires.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Count >= 7);
        Assert.InRange(gaps[0], 15 - 0.02, 25 + 0.02);
        // The gap is picked once and then kept, so later ones must match the first; 0.02 s allows
        // for one frame of 1/60 s.
        Assert.All(gaps, g => Assert.InRange(g, gaps[0] - 0.02, gaps[0] + 0.02));
        Assert.Equal(new[] { "IDLE1", "IDLE2" }, seen.Order());
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    public void The_second_idle_motion_comes_15_to_25_s_after_the_first(ulong seed)
    {
        var t = new TestGame(seed: seed);
        var anim = t.Get<Animator>("FashionManager.mainAnim");
        // The waits bracket the limits: 5.02 + 14.9 = 19.92 s is just short of 5 + 15, and 30.12 s
        // is just past 5 + 25. A third motion is not due before 35 s.
        t.Wait(5.02);
        Assert.Equal(1, anim.TriggerCount);
        t.Wait(14.9);
        Assert.Equal(1, anim.TriggerCount);
        t.Wait(10.2);
        Assert.Equal(2, anim.TriggerCount);
    }
}
