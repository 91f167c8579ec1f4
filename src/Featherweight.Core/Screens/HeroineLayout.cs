using System.Collections.Immutable;
using System.Globalization;
using Featherweight.Appearance;
using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>
/// The heroine as a paper doll: one animator over five bodies, each with its outfit parts and hair.
/// Every part fills the same box, so the art of each part is drawn in the body's own coordinates.
/// </summary>
internal static class HeroineLayout
{
    public static readonly ImmutableArray<string> BodyKeys = ["obese", "fat", "normal", "muscle", "sexy"];

    private static readonly string[] SetNames =
    {
        "fashionItemSet_1", "fashionItemSet_2", "fashionItemSet_3", "fashionItemSet_Muscle", "fashionItemSet_Sexy",
    };

    private static readonly string[] HairNames = { "hairs_1", "hairs_2", "hairs_3", "hairs_muscle", "hairs_sexy" };

    public static void Build(MainScene s)
    {
        var box = new Rect(0, 0, StageLayout.HeroineWidth, StageLayout.HeroineHeight);
        // One animator for the whole doll: each part finds it as its nearest animator ancestor.
        var anim = s.HeroineSpot.Add(new Animator("FashionManager.mainAnim", box, "heroine.shadow"));

        var characters = new Element[FashionTable.BodyCount];
        var sets = new FashionClass[FashionTable.BodyCount][];
        var hairs = new Element[FashionTable.BodyCount][];
        for (int b = 0; b < FashionTable.BodyCount; b++)
        {
            var character = anim.Add(new Element($"FashionManager.mainCharacter[{b}]", box));
            character.Active = false;
            character.Add(new Sprite($"FashionManager.mainCharacter[{b}].body", box, "body." + BodyKeys[b]));
            sets[b] = Looks(character, b, box, out var accessories);
            hairs[b] = Hairs(character, b, box);
            foreach (var a in accessories)
            {
                character.Add(a);
            }
            characters[b] = character;
        }

        var f = s.Fashion;
        f.mainCharacter = characters;
        f.fashionItemSet_1 = sets[0];
        f.fashionItemSet_2 = sets[1];
        f.fashionItemSet_3 = sets[2];
        f.fashionItemSet_Muscle = sets[3];
        f.fashionItemSet_Sexy = sets[4];
        var h = s.Hair;
        h.hairs_1 = hairs[0];
        h.hairs_2 = hairs[1];
        h.hairs_3 = hairs[2];
        h.hairs_muscle = hairs[3];
        h.hairs_sexy = hairs[4];
    }

    // The default look is worn before any outfit key exists, so its parts start shown.
    private static FashionClass[] Looks(Element character, int body, Rect box, out List<Element> accessories)
    {
        accessories = new List<Element>();
        var numbers = FashionTable.LookNumbers(body);
        var looks = new FashionClass[numbers.Length];
        for (int e = 0; e < numbers.Length; e++)
        {
            int number = numbers[e];
            var parts = new List<Element>();
            foreach (var part in OutfitLooks.PartsOf(number))
            {
                var sprite = new Sprite($"FashionManager.{SetNames[body]}[{e}].{part}", box, OutfitKey(number, part, body))
                {
                    Active = e == 0,
                };
                parts.Add(sprite);
                if (part == OutfitLooks.Accessory)
                {
                    accessories.Add(sprite);
                }
                else
                {
                    character.Add(sprite);
                }
            }
            looks[e] = new FashionClass { fasionItemSet = parts.ToArray() };
        }
        return looks;
    }

    /// <summary>The art key of an outfit part; the shared default of the three ordinary bodies names its body.</summary>
    public static string OutfitKey(int number, string part, int body)
    {
        var key = "outfit." + number.ToString(CultureInfo.InvariantCulture) + "." + part;
        return number == 0 ? key + "." + BodyKeys[body] : key;
    }

    private static Element[] Hairs(Element character, int body, Rect box)
    {
        var styles = HairTable.BodyStyles[body];
        var hairs = new Element[styles.Length];
        for (int e = 0; e < styles.Length; e++)
        {
            string key = "hair." + BodyKeys[body] + "." + styles[e].ToString(CultureInfo.InvariantCulture);
            hairs[e] = character.Add(new Sprite($"HairManager.{HairNames[body]}[{e}]", box, key) { Active = e == 0 });
        }
        return hairs;
    }
}
