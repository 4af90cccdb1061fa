namespace Pipblade.Game.UI.Modes.Cards;

public abstract partial class GameModeView
{
    private const float TextLeft = 400f;
    private const float PitchMargin = 64f;

    /// <summary>The card's lower line, left of its button, for a timer or the like.</summary>
    protected RectNode Footer { get; private set; } = null!;

    /// <summary>The card's pressable face, under its lock.</summary>
    protected SquashButton Face { get; private set; } = null!;

    /// <summary>The green button; the whole card answers a press as it does.</summary>
    protected KitButton EnterButton { get; private set; } = null!;

    /// <param name="mode">Names the card, its picture "Modes/…Card" and its texts "Modes.….Name" and "Modes.….Pitch".</param>
    /// <param name="showsLock">False for a mode that does its own gating: its card never looks or acts locked.</param>
    protected static T BuildCard<T>(SceneObject parent, string mode, string subject, bool showsLock = true)
        where T : GameModeView, new()
    {
        var card = parent.Child<T>($"{mode}Card").Sized(1000f, 328f);
        var face = card.Pressable(mode, card.OnPressed).Stretch();
        face.Image($"Modes/{mode}Card").Stretch();
        face.GroundShadow(320f).At(Anchor.BottomLeft, 204f, 44f);
        face.Image(subject).At(Anchor.BottomLeft, 204f, 168f).Sized(320f, 256f);
        face.Label($"Modes.{mode}.Name", TextStyle.Title with { Size = 58f })
            .Pin(Anchor.TopLeft, TextLeft, -24f)
            .Sized(560f, 72f)
            .Aligned(Anchor.Left);
        // The pitch keeps the card's margin on its right, as the button does, and stays above the lock's notice; a long
        // one takes a smaller size to keep to two lines there.
        face.Label($"Modes.{mode}.Pitch", TextStyle.Body with { Size = 36f })
            .Pin(Anchor.TopLeft, TextLeft, -96f)
            .Sized(1000f - TextLeft - PitchMargin, 92f)
            .Aligned(Anchor.TopLeft);
        card.Footer = face.Child("Footer").Pin(Anchor.BottomLeft, TextLeft, 42f).Sized(290f, 72f);

        var enter = face.Button("Modes.Enter", Tone.Green, card.OnPressed)
            .Pin(Anchor.BottomRight, -28f, 26f)
            .Sized(260f, 104f);
        card.EnterButton = enter;
        card.Face = face;
        card._notificationDot = enter.Dot().Node;
        card.BuildLock(showsLock);
        return card;
    }

    /// <summary>
    /// Darkens a card that cannot be entered yet: its picture deeply, its name and pitch only so far that they still
    /// read, for they say what the mode is.
    /// </summary>
    protected static Image Shade(SceneObject card)
    {
        var shade = card.Plate(Theme.Ink.WithAlpha(0.3f)).Stretch(2f);
        shade.Plate(Theme.Ink.WithAlpha(0.6f)).Stretch(new Insets(Right: 1000f - TextLeft + 10f));
        return shade;
    }

    /// <summary>The lock drawn over a closed card's picture.</summary>
    protected static void LockOver(SceneObject shade) => shade.Icon("Lock", 150f).At(Anchor.Left, 204f);

    private void BuildLock(bool isSeen)
    {
        _lockedOverlay = this.Child("Locked").Stretch();
        var cover = Shade(_lockedOverlay).Blocking();
        LockOver(cover);
        var notice = cover.Pill().Pin(Anchor.BottomRight, -18f, 20f).Sized(590f, 114f);
        _lockedOverlayText = notice.Label(TextStyle.Name with { Size = 36f }).Stretch((24f, 0f));
        cover.SetActive(isSeen);
    }
}
