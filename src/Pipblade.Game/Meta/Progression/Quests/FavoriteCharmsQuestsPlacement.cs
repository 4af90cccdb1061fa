namespace Pipblade.Game.Meta.Progression.Quests;

/// <summary>The quests that open the favourite-charm slots. They never expire, and count only once favourites are unlocked.</summary>
public sealed class FavoriteCharmsQuestsPlacement : QuestsPlacement
{
    public FavoriteCharmsQuestsPlacement() => Service.GameFlow.OnStateChanged += (_, _) => FollowUnlock();

    public override QuestsPlacementSettings QuestsPlacementSettings =>
        ConfigsData.FavoriteCharmsQuestsPlacementSettings;

    public override void OnUpdate() { }

    public override void CreateQuests()
    {
        Draw(Enumerable.Repeat(Difficulty.Easy, QuestsPlacementSettings.QuestsData.Count));
        FollowUnlock();
    }

    private void FollowUnlock()
    {
        foreach (var quest in QuestListeners)
            quest.SetEnabled(Service.Charms.IsFavoriteCharmsUnlocked());
    }
}
