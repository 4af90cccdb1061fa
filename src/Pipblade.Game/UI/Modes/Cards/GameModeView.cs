/*
 * Decides what a mode's card shows and when a press counts. BuildCard fills the overlay, its text
 * and the dot, which OnCreate then sets once from the game flow. A press goes through OnPressed to
 * the subclass's own handler.
 */
namespace Pipblade.Game.UI.Modes.Cards;

/// <summary>A mode's card on the modes tab. It shows the mode as it stood when the tab was opened.</summary>
public abstract partial class GameModeView : Component
{
    private Node _lockedOverlay = null!;
    private Label _lockedOverlayText = null!;
    private Node _notificationDot = null!;

    public abstract Type GameModeType { get; }

    public bool IsUnlocked() => Service.GameFlow.IsGameModeUnlocked(GameModeType);

    public void SetupNotificationDot() =>
        _notificationDot.SetActive(Service.GameFlow.ShouldShowGameModeNotificationDot(GameModeType));

    protected abstract void OnEnterModeButtonClicked();

    /// <summary>
    /// An override must call this first, or the lock, its text and the dot stay as they were built.
    /// </summary>
    protected override void OnCreate()
    {
        var flow = Service.GameFlow;
        _lockedOverlay.SetActive(!IsUnlocked());
        _lockedOverlayText.Text = Texts.Format(
            "Modes.Locked",
            flow.GetUnlockRealmForGameMode(GameModeType),
            flow.GetUnlockDungeonForGameMode(GameModeType)
        );
        SetupNotificationDot();
    }

    private void OnPressed()
    {
        // The mode's lock is not checked here: the overlay's blocking cover stops presses, except
        // on a card built with showsLock false.
        if (Service.GameFlow.CanStartRun)
            OnEnterModeButtonClicked();
    }
}
