namespace Featherweight.Platform;

/// <summary>A pressable button: interactable flag, image colour, a click handler and an optional caption.</summary>
public class Button : Element
{
    public Button(string name, Rect rect = default, Action? onClick = null) : base(name, rect)
    {
        OnClick = onClick;
        RaycastTarget = true;
        ImageColor = Rgba.White;
    }

    public bool Interactable { get; set; } = true;

    /// <summary>The colour the rules tint the button's image with (tabs change it).</summary>
    public Rgba ImageColor { get; set; }

    public Action? OnClick { get; set; }

    /// <summary>The caption drawn on the button, if any (often a label a manager also holds).</summary>
    public Label? Caption { get; set; }

    /// <summary>A tap area: an invisible button that covers a region (the job screen, the workout).</summary>
    public bool IsTapArea { get; set; }

    public void Click() => OnClick?.Invoke();

    protected override Element CloneSelf() =>
        new Button(Name, Rect, OnClick) { Interactable = Interactable, ImageColor = ImageColor, IsTapArea = IsTapArea };
}
