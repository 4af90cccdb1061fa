namespace Pipblade.Game.UI.Kit;

/// <summary>The game's button: a coloured face with an icon, a caption or both, sized to suit it. It is grey while switched off.</summary>
public sealed class KitButton : SquashButton
{
    private const float HoverFlash = 0.1f;
    private const float Lip = 0.09f;
    private const float IconGap = 12f;

    private static readonly Color DisabledTint = new(0.78f, 0.76f, 0.84f);

    private LineLayout _content = null!;
    private float _fittedHeight;
    private float _keptRight;

    public TonedImage Face { get; private set; } = null!;
    public Image Icon { get; private set; } = null!;
    public Label Label { get; private set; } = null!;

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    }

    /// <summary>Shows a picture before the caption, or none.</summary>
    public KitButton WithIcon(Picture? picture)
    {
        Icon.Picture = picture;
        Icon.SetActive(picture is not null);
        FitContent();
        return this;
    }

    /// <summary>Keeps room at the face's right end for a badge of the caller's, such as a price; the caption shrinks into the rest.</summary>
    public KitButton KeepRight(float width)
    {
        _keptRight = width;
        _fittedHeight = 0f;
        FitContent();
        return this;
    }

    /// <summary>Shows one of the shared icons before the caption.</summary>
    public KitButton WithIcon(string icon) => WithIcon(Theme.Icon(icon));

    /// <summary>Shows a price in place of the caption, in red if it is more than the player has.</summary>
    public KitButton WithPrice(CurrencyType currency, long amount, bool isAffordable = true)
    {
        Label.Text = NumberFormatter.FormatWithSpaces(amount);
        Label.Color = isAffordable ? Color.White : Tone.Red.Light;
        return WithIcon(Theme.Icon(currency));
    }

    internal static KitButton Build(RectNode node, string shape, Tone tone, string? key)
    {
        var button = new KitButton();
        button.Face = node.Child("Face").Stretch().Add(new TonedImage(shape));
        button.Body = button.Face.Node;
        button._content = button.Face.AsRow(IconGap);
        button.Icon = button.Face.Image().Hidden();
        button.Label = button.Face.Label(key, TextStyle.Heading);
        button.Face.Tone = button.Tone = tone;
        node.Resized += button.FitContent;
        return node.Add(button);
    }

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        Repaint();
    }

    // Only the button's own switch greys it: a whole window that stops taking input should not flicker.
    private void Repaint()
    {
        var shown = Interactable ? Tone : Tone.Grey;
        if (Face.Tone != shown)
            Face.Tone = shown;
        Face.Color = Interactable ? Color.White : DisabledTint;
        Face.Flash = IsHovered && IsUsable ? HoverFlash : 0f;
        Icon.Grey = Interactable ? 0f : 0.8f;
        Label.Alpha = Interactable ? 1f : 0.8f;
    }

    private void FitContent()
    {
        var (width, height) = (RectNode.Size.X, RectNode.Size.Y);
        var iconSize = MathF.Min(width, height) * (Label.Node.IsActive ? 0.56f : 0.62f);
        var margin = Label.Node.IsActive ? MathF.Min(26f, height * 0.18f) : 0f;
        Icon.Sized(iconSize);
        var iconWidth = Icon.Node.IsActive ? iconSize + IconGap : 0f;
        Label.FitWidth(max: MathF.Max(1f, width - 2 * margin - _keptRight - iconWidth));
        if (_fittedHeight == height)
            return;

        _fittedHeight = height;
        _content.Padding = new Insets(Right: _keptRight, Bottom: MathF.Min(height * Lip, 16f));
        Face.BorderScale = Math.Clamp(height / 130f, 0.7f, 1.2f);
        Label.FontSize = Math.Clamp(height * 0.39f, Theme.SmallestText, 96f);
        Label.Tall(height * 0.8f);
    }
}
