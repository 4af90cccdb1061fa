/*
 * Builds the angel's room and keeps the parts that the rest of the class changes later. Build runs
 * first and wires the two cards and the video button to their click handlers; Show then writes the
 * amounts and greys the health card at full health. A gift sends hearts from the angel to the
 * health bar, so both ends of that flight are kept here.
 */
namespace Pipblade.Game.UI.Battle.Rooms.Angel;

public sealed partial class AngelNodeWindow
{
    /// <summary>
    /// Filled in the order of the BuildOption calls: health at 0, Essence at 1. Show disables index
    /// 0 at full health, so health must be built first.
    /// </summary>
    private readonly List<Button> _optionButtons = [];
    private RewardVideoButton _rewardVideoButton = null!;
    private Label _healthAmountText = null!;
    private Label _essenceAmountText = null!;
    private Label _fullHealthNote = null!;
    private TonedImage _healthCard = null!;
    private Image _healthIcon = null!;
    private Label _speech = null!;
    private HealthView _healthView = null!;
    private RectNode _heartsSpawnPoint = null!;

    [Template]
    private static AngelNodeWindow Build()
    {
        var window = Composing.Root<AngelNodeWindow>().Stretch();
        window.Backdrop(Theme.Picture("Rooms/Angel/Backdrop"));
        window.BuildAngel();
        window.RoomTitle("Node.Angel", Tone.Blue);
        window._speech = window.Notice("Angel.Greeting", -105f, height: 96f);

        window._healthAmountText = window.BuildOption(
            "Angel.Health",
            "Heart",
            Tone.Green,
            -240f,
            window.OnHealthOptionClicked
        );
        // The amount stands as offered; under the card, at full health, a word that the gift would heal nothing.
        // It hangs from the card's button, clear of its rim, and leaves with it when a gift is chosen.
        window._fullHealthNote = window
            ._optionButtons[^1]
            .Label("Angel.FullHealth", TextStyle.Caption with { Size = 38f })
            .Named("FullHealth")
            .Sized(420f, 44f)
            .At(0f, -224f)
            .Hidden();
        window._essenceAmountText = window.BuildOption(
            "Angel.Essence",
            "Essence",
            Tone.Gold,
            240f,
            window.OnEssenceOptionClicked
        );
        // Kept out of _optionButtons, so DisableButtons hides it by itself while the two cards
        // shrink.
        window._rewardVideoButton = window
            .RewardVideoButton("Angel.Both", RVPlacement.AngelNode, window.OnRewardVideoAdResult)
            .Sized(560f, 140f)
            .At(0f, -720f);
        window._healthView = HealthView.Build(window).At(Anchor.Bottom, 0f, 110f);
        return window;
    }

    /// <summary>
    /// Both wings use the same offsets, and the left root is mirrored, so one change moves the
    /// pair. The sway is on the shoulder, with the wing hung off it, so the wing swings from there.
    /// </summary>
    private void BuildAngel()
    {
        var angel = this.Child("Angel").At(0f, 315f).Bobbing(16f, 2.6f);
        angel.Rays(Color.White.WithAlpha(0.35f), 1100f);
        foreach (var side in new[] { angel.Child("Right"), angel.Child("Left").Mirrored() })
            side.Child("Shoulder").At(70f, -70f).Swaying(7f, 1.3f).Image("Rooms/Angel/Wing").At(170f, 70f);
        angel.Image("Rooms/Angel/Angel");
        _heartsSpawnPoint = angel.Child("Heart").At(0f, -120f);
    }

    /// <summary>
    /// Adds one gift card and returns the empty label in its pill, which Show fills with the
    /// amount. At 420 wide, cards at -240 and 240 leave a gap of 60 between them. The first call
    /// also records its panel and icon as the health card's, which Show recolours.
    /// </summary>
    private Label BuildOption(string key, string icon, Tone tone, float x, Action onClick)
    {
        var button = this.Pressable(key, onClick).Sized(420f, 400f).At(x, -385f);
        _optionButtons.Add(button);
        // The squash must not fight the shrinking of the whole button.
        var card = button.Panel(tone).Stretch();
        button.Body = card.Node;
        card.Glow(Color.White.WithAlpha(0.55f), 340f).At(0f, 20f);
        card.Label(key, TextStyle.Heading).Dock(Anchor.Top, 64f, gap: 22f, margin: 24f);
        var picture = card.Icon(icon, 170f).At(0f, 16f).Pulsing();
        if (_optionButtons.Count == 1)
            (_healthCard, _healthIcon) = (card, picture);
        return card.Pill().Dock(Anchor.Bottom, 80f, gap: 38f, margin: 60f).Label(TextStyle.Heading).Stretch();
    }
}
