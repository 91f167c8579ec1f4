using System.Globalization;

namespace Featherweight.Saves;

/// <summary>
/// One row of the save format: a fixed key, or a prefix followed by one of its item numbers
/// in plain decimal ("PlayerAlbaLevel0" to "PlayerAlbaLevel9").
/// </summary>
public sealed record SaveKeyRule(string Key, IReadOnlyList<int> Numbers, SaveValueRule Value)
{
    public bool IsNumbered => Numbers.Count > 0;

    public static SaveKeyRule Fixed(string key, SaveValueRule value) => new(key, Array.Empty<int>(), value);

    public static SaveKeyRule Numbered(string prefix, IReadOnlyList<int> numbers, SaveValueRule value) =>
        new(prefix, numbers, value);

    /// <summary>Every key this row stands for.</summary>
    public IEnumerable<string> Keys => IsNumbered
        ? Numbers.Select(n => Key + n.ToString(CultureInfo.InvariantCulture))
        : new[] { Key };

    /// <summary>The key as the format writes it, e.g. "PlayerAlbaLevel0..9" or "WearFashionItem_0..15, 20..23, 30..33".</summary>
    public string Pattern => IsNumbered ? Key + Runs() : Key;

    public bool Matches(string key)
    {
        if (!IsNumbered)
        {
            return string.Equals(key, Key, StringComparison.Ordinal);
        }
        if (!key.StartsWith(Key, StringComparison.Ordinal))
        {
            return false;
        }
        var digits = key.AsSpan(Key.Length);
        // Item numbers are written plainly: no sign, no spaces, no leading zeros.
        if (digits.Length == 0 || digits.Length > 9 || (digits.Length > 1 && digits[0] == '0'))
        {
            return false;
        }
        foreach (char c in digits)
        {
            if (!char.IsAsciiDigit(c))
            {
                return false;
            }
        }
        int number = int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
        return Numbers.Contains(number);
    }

    private string Runs()
    {
        var runs = new List<string>();
        int i = 0;
        while (i < Numbers.Count)
        {
            int first = Numbers[i];
            int last = first;
            while (i + 1 < Numbers.Count && Numbers[i + 1] == last + 1)
            {
                last = Numbers[++i];
            }
            runs.Add(first == last ? D(first) : $"{D(first)}..{D(last)}");
            i++;
        }
        return string.Join(", ", runs);
    }

    private static string D(int n) => n.ToString(CultureInfo.InvariantCulture);
}
