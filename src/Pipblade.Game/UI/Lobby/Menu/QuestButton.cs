/*
 * Adds the quests button to a side column and keeps its dot current: it is set on creation,
 * cleared on a tap, and worked out again once the quest window has closed.
 */
namespace Pipblade.Game.UI.Lobby.Menu;

/// <summary>Opens the daily quests. Its dot calls a player who has never looked, or who has a reward to claim.</summary>
public sealed class QuestButton : Component
{
    private Node _alertDot = null!;

    public static QuestButton Build(SceneObject parent)
    {
        var quests = new QuestButton();
        var button = parent.SideButton("Scroll", "Lobby.Quests", () => quests.OpenQuests().Forget());
        quests._alertDot = button.Dot().Node;
        button.HiddenUntil(new QuestsUnlockLockerCondition());
        return button.Node.Add(quests);
    }

    protected override void OnCreate() => SetupNotificationDot();

    private async FrameTask OpenQuests()
    {
        _alertDot.SetActive(false);
        await Service.UI.CreateWindow<DailyQuestWindow>(WindowGroup.Popup).CloseTask;
        // The button may have been destroyed while the quest window was open, and its dot must not
        // be touched then.
        if (!IsDestroyed)
            SetupNotificationDot();
    }

    private void SetupNotificationDot()
    {
        var daily = Service.Quests.GetQuestsPlacement<DailyQuestsPlacement>();
        // After the first visit, only a claimable reward lights the dot.
        _alertDot.SetActive(!daily.HasVisitedQuestWindow || daily.IsAnyQuestReadyToClaim());
    }
}
