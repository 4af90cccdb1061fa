/*
 * Draws a bingo square with two lines of text and a ticked strip that marks it as complete. Build
 * makes the square for one boost, SetUp writes the combination on the upper line, and Activate and
 * Deactivate switch the strip, whose active state is the only record of completion.
 */
namespace Pipblade.Game.UI.Modes.Mining;

/// <summary>A square of the bingo card: a combination over the boost that playing it gives.</summary>
public class BingoElement : Component
{
    private Label _comboText = null!;
    private Node _activeOverlay = null!;

    public bool IsActivated => _activeOverlay.IsActive;

    public static BingoElement Build(SceneObject parent, BingoBoost boost)
    {
        var square = parent.Child<BingoElement>($"{boost}");
        square.BuildSquare(Tone.Green);
        square.Line(Anchor.Bottom, $"Bingo.{boost}").Tinted(Tone.Gold.Light);
        return square;
    }

    public void SetUp(string combo) => _comboText.Text = combo;

    public void Activate()
    {
        _activeOverlay.SetActive(true);
        Service.UI.PunchScale(Node, new Vector3(1.2f), 0.2f, Ease.OutQuad, loopType: LoopType.Yoyo);
    }

    public void Deactivate() => _activeOverlay.SetActive(false);

    protected void BuildSquare(Tone whenComplete, string? titleKey = null)
    {
        // The order sets what covers what: the plain strip, then the hidden complete one, then the
        // text, which stays readable over both.
        this.Sized(280f, 108f).Strip().Stretch();
        var complete = this.Strip(whenComplete).Stretch().Hidden();
        complete.Icon("Check", 60f).At(Anchor.Left, -8f);
        _activeOverlay = complete.Node;
        // Build passes no title key, so this line has no text of its own until SetUp gives it the
        // combination.
        _comboText = Line(Anchor.Top, titleKey);
    }

    protected Label Line(Anchor edge, string? key) =>
        this.Label(key, TextStyle.Caption with { Size = Theme.SmallestText })
            .Dock(edge, 42f, gap: edge == Anchor.Top ? 10f : 16f, margin: 12f);
}
