namespace Featherweight.Simulator;

/// <summary>
/// Reads a count back from what a label shows in English: groups of ten thousands marked "b", "c" and
/// "d" ("1c2345b6789" is 123,456,789). The first run of digits and group letters is read; the rest of
/// the label ("+", "/tab", " Health") is ignored. Groups the format leaves out read as zero, so a large
/// number reads a little low, as it looks to a player.
/// </summary>
public static class ShownNumber
{
    public static ulong Parse(string text)
    {
        int i = 0;
        while (i < text.Length && !char.IsAsciiDigit(text[i]))
        {
            i++;
        }
        ulong total = 0, group = 0;
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsAsciiDigit(c))
            {
                group = group * 10 + (ulong)(c - '0');
                continue;
            }
            ulong unit = c switch
            {
                'b' => 10_000UL,
                'c' => 100_000_000UL,
                'd' => 1_000_000_000_000UL,
                _ => 0,
            };
            if (unit == 0)
            {
                break;
            }
            total += group * unit;
            group = 0;
        }
        return total + group;
    }
}
