namespace Featherweight.Platform;

/// <summary>Text placed in the stage's world (the speech bubble); sized by character size, not font size.</summary>
public class WorldText : Element
{
    private string text = "";
    private float characterSize = 1f;

    public WorldText(string name, Rect rect = default, string text = "") : base(name, rect)
    {
        this.text = text;
    }

    public string Text
    {
        get => text;
        set
        {
            if (text != value)
            {
                text = value;
                Version++;
            }
        }
    }

    public float CharacterSize
    {
        get => characterSize;
        set
        {
            if (characterSize != value)
            {
                characterSize = value;
                Version++;
            }
        }
    }

    /// <summary>Reference font size drawn for a character size of 1.</summary>
    public int BaseFontSize { get; set; } = 40;
    public Rgba Color { get; set; } = Rgba.Text;

    protected override Element CloneSelf() =>
        new WorldText(Name, Rect, text) { CharacterSize = characterSize, BaseFontSize = BaseFontSize, Color = Color };
}
