namespace Featherweight.Platform;

/// <summary>
/// A value held within 0..Max in single precision, as rule state: a countdown or a gauge. NaN reads
/// as 0 and a lower maximum pulls the value down; a <see cref="Slider"/> holds its value in one of these,
/// so the slider that shows a meter shows exactly what the rules hold.
/// </summary>
public sealed class Meter
{
    private float max;
    private float value;

    public Meter(float full = 0)
    {
        Restart(full);
    }

    public float Max
    {
        get => max;
        set
        {
            max = value;
            this.value = Math.Clamp(this.value, 0f, MathF.Max(0f, max));
        }
    }

    public float Value
    {
        get => value;
        set => this.value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, MathF.Max(0f, max));
    }

    /// <summary>Full again, at a new maximum.</summary>
    public void Restart(float full)
    {
        Max = full;
        Value = full;
    }

    public void ShowOn(Slider slider)
    {
        slider.MaxValue = max;
        slider.Value = value;
    }
}
