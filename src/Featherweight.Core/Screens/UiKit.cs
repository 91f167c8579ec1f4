using Featherweight.Platform;

namespace Featherweight.Screens;

/// <summary>
/// Builds the game's standard pieces (cards, buttons, rows, overlays) so every screen shares one look.
/// Every piece takes its rectangle in reference units relative to its parent.
/// </summary>
public static class UiKit
{
    public const float RowHeight = 160;

    public static Element Group(Element parent, string name, Rect r) => parent.Add(new Element(name, r));

    public static Element Card(Element parent, string name, Rect r, Rgba? fill = null)
    {
        var e = parent.Add(new Element(name, r));
        e.Fill = fill ?? Palette.Panel;
        e.CornerRadius = 24;
        e.Shadow = true;
        return e;
    }

    public static Label Text(Element parent, string name, Rect r, string text, int size, TextAlign align = TextAlign.Center, Rgba? color = null)
    {
        var l = parent.Add(new Label(name, r, text, size));
        l.Align = align;
        l.Color = color ?? Palette.Text;
        return l;
    }

    /// <summary>Places a label made elsewhere (text tables, counters) into a layout.</summary>
    public static Label Place(Element parent, Label label, Rect r, int size, TextAlign align = TextAlign.Center, Rgba? color = null)
    {
        parent.Add(label);
        label.Rect = r;
        label.FontSize = size;
        label.Align = align;
        label.Color = color ?? Palette.Text;
        return label;
    }

    /// <summary>A button that buys or confirms: pink, rounded, disabled grey.</summary>
    public static Button Primary(Element parent, string name, Rect r, Action onClick, Label? caption = null, string? captionText = null, int size = 36)
    {
        var b = parent.Add(new Button(name, r, onClick));
        b.Fill = Palette.Primary;
        b.CornerRadius = 18;
        b.Shadow = true;
        AttachCaption(b, caption, captionText, size, Palette.TextOnColour);
        return b;
    }

    /// <summary>A quieter button (close, cancel, navigation).</summary>
    public static Button Secondary(Element parent, string name, Rect r, Action onClick, Label? caption = null, string? captionText = null, int size = 34)
    {
        var b = parent.Add(new Button(name, r, onClick));
        b.Fill = Rgba.Hex(0xFFFFFF);
        b.CornerRadius = 18;
        b.Shadow = true;
        AttachCaption(b, caption, captionText, size, Palette.Text);
        return b;
    }

    /// <summary>An invisible region that takes taps (the job screen, the workout).</summary>
    public static Button TapArea(Element parent, string name, Rect r, Action onClick)
    {
        var b = parent.Add(new Button(name, r, onClick));
        b.IsTapArea = true;
        b.Fill = Rgba.Transparent;
        return b;
    }

    public static void AttachCaption(Button b, Label? caption, string? text, int size, Rgba color)
    {
        if (caption == null && text == null)
        {
            return;
        }
        caption ??= new Label(b.Name + ".caption", default, text ?? "", size);
        Place(b, caption, new Rect(8, 0, b.Rect.W - 16, b.Rect.H), caption.FontSize > 0 && text == null ? caption.FontSize : size, TextAlign.Center, color);
        caption.Bold = true;
        b.Caption = caption;
    }

    public static Sprite Icon(Element parent, string name, Rect r, string artKey) => parent.Add(new Sprite(name, r, artKey));

    /// <summary>A round "new" badge at the top-right corner of a tab.</summary>
    public static Element Badge(Element parent, string name, float x, float y)
    {
        var e = parent.Add(new Element(name, new Rect(x, y, 34, 34)));
        e.ArtKey = "badge";
        e.Active = false;
        return e;
    }

    public static ScrollView List(Element parent, string name, Rect r)
    {
        var sv = parent.Add(new ScrollView(name, r));
        return sv;
    }

    /// <summary>A standard list row: a card with a soft icon circle on the left.</summary>
    public static Element Row(Element list, string name, int index, string iconArt, float height = RowHeight)
    {
        var row = Card(list, name, new Rect(12, 12 + index * (height + 12), list.Rect.W - 24, height));
        var circle = row.Add(new Element(name + ".iconBack", new Rect(20, (height - 112) / 2, 112, 112)));
        circle.Fill = Palette.SoftPink;
        circle.CornerRadius = 56;
        Icon(row, name + ".icon", new Rect(28, (height - 96) / 2, 96, 96), iconArt);
        return row;
    }

    /// <summary>Where a row's texts start, right of its icon circle.</summary>
    public const float RowTextX = 150;

    /// <summary>Where a row's level pill starts; the texts beside it end before it.</summary>
    public const float RowPillX = 600;

    /// <summary>
    /// The soft pill at a row's top right that holds its level or grade, so every list shows levels alike.
    /// </summary>
    public static Element LevelPill(Element row, string name, Label level)
    {
        var pill = row.Add(new Element(name, new Rect(RowPillX, 16, 180, 48)) { Fill = Palette.SoftPink, CornerRadius = 24 });
        Place(pill, level, new Rect(0, 0, 180, 48), 30, TextAlign.Center, Palette.Charm);
        return pill;
    }

    /// <summary>
    /// The price button at a row's right end: the currency's icon on the left, the price beside it.
    /// The same size in every list, so prices line up from tab to tab.
    /// </summary>
    public static Button PriceButton(Element row, string name, Action onClick, Label price, string iconName, string currencyArt)
    {
        const float w = 236, h = 126;
        var b = Primary(row, name, new Rect(row.Rect.W - 20 - w, (row.Rect.H - h) / 2, w, h), onClick, price, null, 34);
        // A one-line box: a long price ("1억5000만원") shrinks to fit rather than breaking in two.
        price.Rect = new Rect(72, (h - 60) / 2, w - 82, 60);
        Icon(b, iconName, new Rect(12, (h - 56) / 2, 56, 56), currencyArt);
        return b;
    }

    /// <summary>A full-screen dimmed overlay that blocks the screen below, hidden until shown.</summary>
    public static Element Overlay(Element parent, string name)
    {
        var o = parent.Add(new Element(name, new Rect(0, 0, Scene.Width, Scene.Height)));
        o.Fill = Palette.Dim;
        o.RaycastTarget = true;
        o.Active = false;
        return o;
    }

    /// <summary>The centred card of an overlay.</summary>
    public static Element DialogCard(Element overlay, string name, float w, float h)
    {
        var c = Card(overlay, name, new Rect((Scene.Width - w) / 2, (Scene.Height - h) / 2, w, h), Rgba.Hex(0xFFFFFF));
        c.RaycastTarget = true;
        return c;
    }

    public static Label[] Labels(string prefix, int count, int size = 40)
    {
        var labels = new Label[count];
        for (int i = 0; i < count; i++)
        {
            labels[i] = new Label($"{prefix}[{i}]", default, "", size);
        }
        return labels;
    }
}
