/*
 * Shows the daily quests at different stages of progress, the last one claimed.
 */
namespace Pipblade.Playtest.Touring.Stops;

public sealed class QuestsStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartInLobby(new(2, 2, 1));
        var quests = Service.Quests.GetQuestsPlacement<DailyQuestsPlacement>().QuestListeners;
        // With a target of 30, progress runs 0, 10, 20, 30 and stays at 30 from there.
        foreach (var (index, quest) in quests.Index())
            quest.CurrentProgress = quest.TargetProgress * Math.Min(index, 3) / 3;
        quests[^1].TryClaim();
        game.Press("Lobby.Quests");
        tour.Shoot("Daily");
    }
}
