namespace Featherweight.Platform;

/// <summary>A text label of the interface: text, font size in reference units, colour, alignment.</summary>
public class Label : Element
{
    private string text = "";
    private int fontSize = 40;

    public Label(string name, Rect rect = default, string text = "", int fontSize = 40) : base(name, rect)
    {
        this.text = text;
        this.fontSize = fontSize;
    }

    public string Text
    {
        get => text;
        set
        {
            if (!ReferenceEquals(text, value) && text != value)
            {
                text = value;
                Version++;
                TextChanged?.Invoke();
            }
        }
    }

    public int FontSize
    {
        get => fontSize;
        set
        {
            if (fontSize != value)
            {
                fontSize = value;
                Version++;
                FontSizeChanged?.Invoke();
            }
        }
    }

    /// <summary>Raised when the text or the size really changes, for layouts that follow a label (a copy does not carry them).</summary>
    public event Action? TextChanged;

    public event Action? FontSizeChanged;

    public Rgba Color { get; set; } = Rgba.Text;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }

    protected override Element CloneSelf() =>
        new Label(Name, Rect, text, fontSize) { Color = Color, Align = Align, Bold = Bold };
}
