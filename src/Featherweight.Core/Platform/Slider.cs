namespace Featherweight.Platform;

/// <summary>A gauge; its value is always held within 0..MaxValue, as the engine's slider does.</summary>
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
