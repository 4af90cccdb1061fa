namespace Pipblade.Game.UI.Modes.Cards;

/// <summary>The card of the gold mine, which counts down to the next free entry.</summary>
public sealed class GoldMineGameModeView : GameModeView
{
    private Label _timerText = null!;
    private Node _timer = null!;
    private int _secondsShown = -1;

    public override Type GameModeType => typeof(GoldMineGameMode);

    /// <summary>The card's own copy of the mode, through which the entries are read and used.</summary>
    public GoldMineGameMode GoldMineGameMode => field ??= new GoldMineGameMode();

    public GoldMineGameModeConfig ModeConfig => GoldMineGameMode.Config;

    public static GoldMineGameModeView Build(SceneObject parent)
    {
        var card = BuildCard<GoldMineGameModeView>(parent, "GoldMine", "Enemies/GoldMine");
        var timer = card.Footer.Pill().Stretch();
        timer.Icon("Timer", 76f).At(Anchor.Left, 32f);
        card._timerText = timer
            .Label("Common.Free", TextStyle.Number with { Size = 36f })
            .Stretch(new Insets(Left: 74f, Right: 16f));
        card._timer = timer.Node;
        return card;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _timer.SetActive(IsUnlocked());
        UpdateTimer();
    }

    protected override void OnUpdate() => UpdateTimer();

    // Left in the save, the copy would write its stale state over that of the mode being played.
    protected override void OnDestroy() => GoldMineGameMode.UnregisterSaveable();

    protected override void OnEnterModeButtonClicked() =>
        Service.UI.CreateWindow<GoldMineEnterIntroWindow>(WindowGroup.Popup).Setup(this);

    /// <summary>Before the first entry, and once an entry is due, the text stays as it was.</summary>
    private void UpdateTimer()
    {
        if (GoldMineGameMode.LastEnterTime == DateTime.MinValue)
            return;

        var left = GoldMineGameMode.TimeToFreeEntry;
        if (left <= TimeSpan.Zero)
            return;

        var seconds = (int)left.TotalSeconds;
        if (seconds == _secondsShown)
            return;

        _secondsShown = seconds;
        _timerText.Text = seconds.FormatOpeningTime();
    }
}
