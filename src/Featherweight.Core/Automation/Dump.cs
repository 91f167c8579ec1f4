/*
 * Turns an element or a saved value into one line of text. Floats go through Number, which ignores
 * the machine's culture, and texts through Quote, which escapes line feeds so that they cannot
 * split the line.
 */
using System.Globalization;
using System.Text;
using Featherweight.Platform;

namespace Featherweight.Automation;

/// <summary>The one-line descriptions the console prints for elements and saved keys.</summary>
public static class Dump
{
    public static string Element(string name, Element e)
    {
        string shown = e.ShownInHierarchy ? "shown" : "hidden";
        return e switch
        {
            Label l => $"{name} = {Quote(l.Text)} size {l.FontSize} {shown}",
            WorldText w => $"{name} = {Quote(w.Text)} size {Number(w.CharacterSize)} {shown}",
            Button b => $"{name} = {(b.Interactable ? "enabled" : "disabled")} {shown} {b.ImageColor}",
            Slider s => $"{name} = {Number(s.Value)}/{Number(s.MaxValue)} {shown}",
            _ => $"{name} = {shown}",
        };
    }

    public static string StoreKey(string key, PrefValue v) => v.Kind switch
    {
        PrefKind.Int => $"store {key} = int {v.Int.ToString(CultureInfo.InvariantCulture)}",
        PrefKind.Text => $"store {key} = text {Quote(v.Text)}",
        _ => $"store {key} = missing",
    };

    /// <summary>Whole numbers as integers; anything else with the digits that round-trip.</summary>
    public static string Number(float v) =>
        v == MathF.Floor(v) && MathF.Abs(v) < 1e15f
            ? ((double)v).ToString("0", CultureInfo.InvariantCulture)
            : v.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Escapes in a single pass, so an added backslash is not escaped again: a"b becomes "a\"b"
    /// with its outer quotes.
    /// </summary>
    public static string Quote(string text)
    {
        var sb = new StringBuilder(text.Length + 2);
        sb.Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '\n': sb.Append("\\n"); break;
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                default: sb.Append(c); break;
            }
        }
        sb.Append('"');
        return sb.ToString();
    }
}
