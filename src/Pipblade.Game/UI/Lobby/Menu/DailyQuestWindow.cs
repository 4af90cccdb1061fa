/*
 * Wraps the daily quests view in a popup that closes from its own close control or from a tap on
 * the shade.
 */
namespace Pipblade.Game.UI.Lobby.Menu;

/// <summary>The popup round the list of today's quests.</summary>
public sealed class DailyQuestWindow : Window
{
    /// <summary>
    /// Recorded on creation, so that QuestButton's dot afterwards depends only on rewards ready to
    /// claim.
    /// </summary>
    protected override void OnCreate() =>
        Service.Quests.GetQuestsPlacement<DailyQuestsPlacement>().HasVisitedQuestWindow = true;

    [Template]
    private static DailyQuestWindow Build()
    {
        var window = Composing.Root<DailyQuestWindow>().Stretch();
        var popup = window.PopupColumn("Lobby.Quests.Title", window.Close, width: 980f, spacing: 20f).At(0f, -70f);
        popup.Shade.OnClick(window.Close);
        QuestsView.Build<DailyQuestsView>(popup, height: 1190f);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }
}
