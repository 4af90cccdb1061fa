namespace Pipblade.Game.UI.Battle.Hud;

/// <summary>The screen through which a battle is played. It keeps no state: every event of the board redraws its controls.</summary>
public abstract partial class BaseGameplayWindow : Window
{
    private const float SecondSwordLinger = 0.5f;
    private const float HintFadeTime = 0.1f;

    /// <summary>The level pill is kept from a new player until after this level.</summary>
    private static readonly LevelProgress LastLevelWithoutInfo = new(1, 1, 4);

    private Label _combinationNameText = null!;
    private RectNode _selectDiceText = null!;
    private Node _selectDiceRaised = null!;
    private CanvasGroup _hintLine = null!;
    private Node _collectRewardsCTAText = null!;
    private Node _dungeonInfoHolder = null!;
    private Label _dungeonCaption = null!;
    private Label _dungeonNoText = null!;
    private Label _enemyNoText = null!;
    private Image _enemyNoIcon = null!;
    private Node _rerollDiceInfoText = null!;
    private Node _notCountingText = null!;
    private bool _isNotCountingDue;
    private Node _doubleHitMessage = null!;

    private CanvasGroup _rim = null!;

    public HealthView HealthView { get; private set; } = null!;
    public SwordView SwordView { get; private set; } = null!;
    public CombinationsView CombinationsView { get; private set; } = null!;

    /// <summary>The second sword, seen while a double hit is armed.</summary>
    public SwordView SwordViewTwo { get; private set; } = null!;

    protected KitButton PlayButton { get; private set; } = null!;
    protected KitButton DiscardButton { get; private set; } = null!;
    protected Label ThrowsAmountText { get; private set; } = null!;

    /// <summary>The board that the screen listens to, if it got as far as that. It may outlive the dungeon.</summary>
    protected BoardManager? JoinedBoard { get; private set; }

    protected BoardManager Board =>
        JoinedBoard ??= BoardManager.Current ?? throw new InvalidOperationException("No battle is running.");

    public void SetInteractable(bool interactable) => this.Group().Interactable = interactable;

    public void ShowRerollPowerUpText(bool show)
    {
        _rerollDiceInfoText.SetActive(show);
        // The reroll's hint stands on the far rim in the invitation's stead while it shows.
        _selectDiceText.SetActive(!show && !_combinationNameText.Node.IsActive);
        _selectDiceRaised.SetActive(!show && _combinationNameText.Node.IsActive);
        ShowNotCounting();
    }

    public void OnPlayButtonClicked()
    {
        Board.PlaySelectedDice();
        _isNotCountingDue = false;
        PlaceNotCounting();
        UpdateWindowState();
    }

    public void OnDiscradButtonClicked()
    {
        if (!InvalidDiscard())
            Board.DiscardSelectedDice();
        ShowNotCounting();
        UpdateWindowState();
    }

    protected override void OnStart()
    {
        Board.OnDiceSelectionChanged += ListenSelectionChanged;
        Board.OnBoardStateChanged += UpdateWindowState;
        Board.OnThrowsChanged += ListenThrowsChanged;
        Board.OnDiceSettled += ListenDiceSettled;
        Service.Player.OnHealthChange += ListenLifesChanged;
        Service.LootService.OnLootSpawned += ListenLootSpawned;
        Service.LootService.OnAllLootCollected += ListenAllLootCollected;
        _dungeonInfoHolder.SetActive(
            Service.Level.IsInEndlessMode || Service.Level.GetCurrentLevel() > LastLevelWithoutInfo
        );
        ShowLevel();
        ShowDoubleHit();
        InviteToPick();
        UpdateWindowState();
    }

    // An announced combination slides in along the hint line, far enough to cover its words; the name of one just
    // unlocked stands on the far rim, where all else makes way for it while it shows.
    protected override void OnLateUpdate()
    {
        _hintLine.Alpha = Maths.MoveTowards(
            _hintLine.Alpha,
            CombinationsView.IsAnnouncing ? 0f : 1f,
            Time.UnscaledDelta / HintFadeTime
        );
        _rim.Alpha = Maths.MoveTowards(
            _rim.Alpha,
            CombinationsView.UnlockedName is null ? 1f : 0f,
            Time.UnscaledDelta / HintFadeTime
        );
        PlaceNotCounting();
    }

    protected override void OnDestroy()
    {
        JoinedBoard?.OnDiceSelectionChanged -= ListenSelectionChanged;
        JoinedBoard?.OnBoardStateChanged -= UpdateWindowState;
        JoinedBoard?.OnThrowsChanged -= ListenThrowsChanged;
        JoinedBoard?.OnDiceSettled -= ListenDiceSettled;
        Service.Player.OnHealthChange -= ListenLifesChanged;
        Service.LootService.OnLootSpawned -= ListenLootSpawned;
        Service.LootService.OnAllLootCollected -= ListenAllLootCollected;
        ListenWhileOpen(false);
    }

    protected override void OnWindowOpened() => ListenWhileOpen(true);

    public override void Close()
    {
        base.Close();
        ListenWhileOpen(false);
    }

    /// <summary>Takes up, or drops, what the screen follows only while it is open; taking up twice counts once.</summary>
    protected virtual void ListenWhileOpen(bool isOpen)
    {
        Service.Player.OnDoubleHitActivated -= ShowDoubleHit;
        Service.Player.OnDoubleHitConsumed -= ListenDoubleHitConsumed;
        if (!isOpen)
            return;

        Service.Player.OnDoubleHitActivated += ShowDoubleHit;
        Service.Player.OnDoubleHitConsumed += ListenDoubleHitConsumed;
    }

    protected virtual void UpdateWindowState()
    {
        var isRound = Board.BoardState == BoardState.DuringRound;
        var hasPicked = Board.SelectedDice.Count > 0;
        PlayButton.SetActive(isRound);
        PlayButton.Interactable = hasPicked;
        DiscardButton.SetActive(isRound);
        DiscardButton.Interactable = hasPicked && Board.ThrowsAmount > 0;
        ThrowsAmountText.Text = DiscardsLeftOf(Service.Player.Stats.ThrowsAmount);
        HealthView.UpdateView();
        // The name of a hand that has been played must not hang over the next throw.
        if (Board.BoardState == BoardState.AfterRound)
            _combinationNameText.SetActive(false);
    }

    protected string HandsLeftOf(int hands) => $"{hands - Board.CurrentPlaysAmount}/{hands}";

    /// <summary>The discards left over those that a round grants; a charm or a boost may put the first above the second.</summary>
    protected string DiscardsLeftOf(int allowance) => $"{Board.ThrowsAmount}/{allowance}";

    protected virtual void ListenLifesChanged(int lifeAmount) { }

    protected virtual bool InvalidDiscard() => false;

    protected virtual void ListenLootSpawned()
    {
        _collectRewardsCTAText.SetActive(true);
        _isNotCountingDue = false;
        PlaceNotCounting();
        TopLine.SetActive(false);
    }

    protected virtual void ListenAllLootCollected() => _collectRewardsCTAText.SetActive(false);

    private void ShowLevel()
    {
        var levels = Service.Level;
        var level = levels.GetCurrentLevel();
        var dungeonIndex = levels.IsInEndlessMode ? level.DungeonId : level.GetDungeonIdData().Index;
        // The angel that opens a later dungeon counts as a level of it.
        var angels = AngelNodeRemoteConfig.Config.IsEnabled && dungeonIndex > 0 ? 1 : 0;
        _dungeonCaption.Key = DungeonCounter.CaptionKey;
        _dungeonNoText.Text = $"{dungeonIndex + 1}";
        _enemyNoText.Text = $"{(levels.IsBranched ? level.LevelNo + angels : levels.CurrentEnemyNumberInDungeon)}";
        _enemyNoIcon.Picture = Theme.Icon(levels.IsBranched ? "Flag" : "Skull");
    }

    private void ListenThrowsChanged(int throws) => UpdateWindowState();

    private void ListenSelectionChanged()
    {
        UpdateWindowState();
        _selectDiceText.SetActive(false);
        _selectDiceRaised.SetActive(false);
        var name = Board.CurrentCombinationType.LocalizedName();
        // Switching it off first makes a new name pop.
        if (name != _combinationNameText.Text)
            _combinationNameText.Hidden().Text = name;
        _combinationNameText.SetActive(Board.CurrentCombinationType != CombinationType.None);
        ShowNotCounting();
        // A hand put back whole, by taps or on the felt, is waiting to be picked again.
        if (
            Board.SelectedDice.Count == 0
            && Board.BoardState == BoardState.DuringRound
            && !_rerollDiceInfoText.IsActive
        )
            InviteToPick();
    }

    /// <summary>
    /// Says why a picked die is greyed out, while one is and the rim holds no other prompt: the counter beside the
    /// combination's name shows only the dice that score, and a grey die alone looks like a fault.
    /// </summary>
    private void ShowNotCounting()
    {
        _isNotCountingDue =
            Board.SelectedDice.Any(die => die.IsSelected && !die.LooksCounting)
            && !_rerollDiceInfoText.IsActive
            && !_selectDiceRaised.IsActive
            && !_collectRewardsCTAText.IsActive;
        PlaceNotCounting();
    }

    /// <summary>
    /// The name of a combination unlocked meanwhile takes the same rim for its moment, so the note steps aside for it and
    /// comes back after.
    /// </summary>
    private void PlaceNotCounting()
    {
        var isShown = _isNotCountingDue && CombinationsView.UnlockedName is null;
        if (_notCountingText.IsActive != isShown)
            _notCountingText.SetActive(isShown);
    }

    private void ListenDiceSettled(DiceVisual dice) => InviteToPick();

    private void InviteToPick()
    {
        if (Board.DiceOnBoard.Count(die => die.WasSettled) != Service.Player.Stats.HandSize)
            return;

        // It stands under the tray, where the name of a combination stands. The last die may settle under a hand already
        // picked, whose name holds that line: then it waits on the tray's far rim instead.
        var isNamed = _combinationNameText.Node.IsActive;
        _selectDiceText.SetActive(!isNamed);
        _selectDiceRaised.SetActive(isNamed);
        ShowNotCounting();
    }

    private void ListenDoubleHitConsumed() => Tween.After(SecondSwordLinger, ShowDoubleHit).For(this);

    private void ShowDoubleHit()
    {
        var isArmed = Service.Player.DoubleHitActive;
        SwordViewTwo.Group().Alpha = isArmed ? 1f : 0f;
        _doubleHitMessage.SetActive(isArmed);
    }
}
