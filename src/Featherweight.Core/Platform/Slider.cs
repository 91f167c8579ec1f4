namespace Featherweight.Platform;

/// <summary>
/// A gauge. Its value is held within 0..MaxValue (NaN reads as 0) and a lower maximum pulls it down,
/// so a gauge never shows more than full or less than empty, and what the rules read back from it
/// is what it shows.
/// </summary>
public class Slider : Element
{
    private float maxValue = 1f;
    private float value;

    public Slider(string name, Rect rect = default) : base(name, rect)
    {
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            this.value = Math.Clamp(this.value, 0f, MathF.Max(0f, maxValue));
        }
    }

    public float Value
    {
        get => value;
        set => this.value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, MathF.Max(0f, maxValue));
    }

    public Rgba FillColor { get; set; } = Rgba.Hex(0xFF7AA2);
    public Rgba BackColor { get; set; } = Rgba.Hex(0xF3D6E0);

    protected override Element CloneSelf() =>
        new Slider(Name, Rect) { MaxValue = maxValue, Value = value, FillColor = FillColor, BackColor = BackColor };
}
