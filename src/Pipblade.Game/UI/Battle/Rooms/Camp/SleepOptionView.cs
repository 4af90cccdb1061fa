namespace Pipblade.Game.UI.Battle.Rooms.Camp;

/// <summary>The button for one way to rest, with what it heals and what it risks.</summary>
public sealed class SleepOptionView : Component
{
    private Medallion _medallion = null!;
    private Image _icon = null!;
    private Label _nameText = null!;
    private Label _descriptionText = null!;
    private CampNodeWindow? _campNodeWindow;
    private SleepOptionConfig? _sleepOptionConfig;

    public Button SleepButton { get; private set; } = null!;

    public static SleepOptionView Build(SceneObject parent, Tone tone)
    {
        var button = parent.Pressable("SleepOption", null).Sized(940f, 176f);
        var view = button.Node.Add(new SleepOptionView { SleepButton = button });
        button.Strip().Stretch();
        view._medallion = button.Medallion(tone: tone).At(Anchor.Left, 96f, 2f).Sized(156f);
        view._icon = view._medallion.Icon.Scaled(1.15f);
        view._nameText = button
            .Label(TextStyle.Name with { Size = 46f })
            .Stretch((196f, 18f, 110f, 92f))
            .Aligned(Anchor.Left);
        view._descriptionText = button
            .Label(TextStyle.Body with { Wraps = false })
            .Stretch((196f, 82f, 100f, 30f))
            .Aligned(Anchor.Left);
        button.Icon("ChevronRight", 72f).At(Anchor.Right, -60f, 4f);
        return view;
    }

    public void Setup(CampNodeWindow window, SleepOptionConfig config)
    {
        _icon.Picture = config.Icon;
        _nameText.Text = Texts.Get(config.NameKey);
        _descriptionText.Text = Texts.Format(
            "Camp.Option",
            config.HpRestoreAmount,
            config.EncounterChance.ToIntPercent(),
            RiskName(config.EncounterEnemyType)
        );
        (_campNodeWindow, _sleepOptionConfig) = (window, config);
        SleepButton.Clicked += OnSleepButtonClicked;
    }

    /// <summary>At full health a rest heals nothing, so its emblem is greyed as a locked one is; a press still sleeps.</summary>
    public void ShowHealsNothing()
    {
        _medallion.Tone = Tone.Grey;
        (_icon.Color, _icon.Grey) = (Tone.Grey.Base, 0.7f);
    }

    public void OnSleepButtonClicked()
    {
        if (_campNodeWindow is { } window && _sleepOptionConfig is { } config)
            window.SelectOption(config);
    }

    /// <summary>"easy", "medium": the kind of enemy that may wake the player, in the player's language.</summary>
    private static string RiskName(EnemyType type) =>
        Texts.Has($"Camp.Risk.{type}") ? Texts.Get($"Camp.Risk.{type}") : type.ToString().ToLowerInvariant();
}
