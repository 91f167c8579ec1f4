namespace Featherweight.Platform;

/// <summary>
/// A gauge. Its value is held within 0..MaxValue (NaN reads as 0) and a lower maximum pulls it down,
/// so a gauge never shows more than full or less than empty, and what the rules read back from it
/// is what it shows.
/// </summary>
public class Slider : Element
{
    // The same bounds as the rules' own meters, so a gauge shows exactly what they hold.
    private readonly Meter meter = new() { Max = 1f };

    public Slider(string name, Rect rect = default) : base(name, rect)
    {
    }

    public float MaxValue
    {
        get => meter.Max;
        set => meter.Max = value;
    }

    public float Value
    {
        get => meter.Value;
        set => meter.Value = value;
    }

    public Rgba FillColor { get; set; } = Rgba.Hex(0xFF7AA2);
    public Rgba BackColor { get; set; } = Rgba.Hex(0xF3D6E0);

    protected override Element CloneSelf() =>
        new Slider(Name, Rect) { MaxValue = MaxValue, Value = Value, FillColor = FillColor, BackColor = BackColor };
}
