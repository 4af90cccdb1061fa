namespace Pipblade.Game.UI.Battle.Popups;

/// <summary>The last chance of a lost battle: revive with a video, revive with a purchase, or give up the run.</summary>
public sealed partial class ReviveWindow : Window
{
    private Label _headerText = null!;
    private Node _fallenObject = null!;
    private Node _outOfDiceObject = null!;
    private Node _commonRevivePanel = null!;
    private Label _commonReviveDescriptionText = null!;
    private KitButton _commonReviveButton = null!;
    private Node _freeCommonRevivePriceTag = null!;
    private Node _superRevivePanel = null!;
    private Label _superRevivePriceText = null!;
    private Label _superReviveDescriptionText = null!;

    /// <summary>Runs just before the run is given up.</summary>
    public event Action? SkipCallback;

    /// <summary>Sets what runs just before the run is given up, in place of what was set before.</summary>
    public void AddToSkipCallback(Action callback) => SkipCallback = callback;

    public override void Close()
    {
        base.Close();
        Service.UI.TryClose<ResourcesWindow>();
    }

    protected override void OnEnable() => SkipCallback = null;

    protected override void OnCreate()
    {
        var revives = Service.ReviveService;
        var isOutOfDice = Service.Player.GameLostType == LostType.DICE;
        _headerText.Key = isOutOfDice ? "Out Of Dice?" : "Revive?";
        _outOfDiceObject.SetActive(isOutOfDice);
        _fallenObject.SetActive(!isOutOfDice);

        // It brings no dice, and the last of them may have gone in the very round that felled the player.
        var hasDice = !isOutOfDice && BoardManager.Current?.HasDiceLeft != false;
        _commonRevivePanel.SetActive(revives.HasCommonRevive && hasDice);
        _commonReviveDescriptionText.Text = revives.CommonReviveConfig.ReviveDescriptionLocalized;
        _freeCommonRevivePriceTag.SetActive(revives.IsCommonReviveFree);
        if (revives.IsCommonReviveFree)
            _commonReviveButton.WithIcon(picture: null).Tone = Tone.Green;
        if (_commonRevivePanel.IsActive && !Service.Get<RVAccessibilityService>().IsRemovedRvsEnabled)
            Service.AdsService.OnRewardedVideoOffered(RVPlacement.Revive);

        _superRevivePanel.SetActive(revives.HasSuperRevive);
        _superReviveDescriptionText.Text = revives.SuperReviveConfig.ReviveDescriptionLocalized;
        _superRevivePriceText.Text = revives.SuperReviveConfig.ReviveConfig.GetPrice();
    }

    private void OnCommonReviveClicked() =>
        Service.ReviveService.TryCommonRevive(isRevived =>
        {
            if (isRevived)
                FightOn();
        });

    private void OnSuperReviveClicked() => Service.ReviveService.TrySuperRevive(FightOn);

    private void FightOn()
    {
        Close();
        BoardManager.Current?.StartRound();
    }

    private void OnSkipClicked()
    {
        Close();
        var roomExit = BoardManager.Current?.RunRoomExit() ?? new Timeline();
        roomExit.AppendCallback(() => SkipCallback?.Invoke()).AppendCallback(Service.GameFlow.LoseGame);
    }
}
