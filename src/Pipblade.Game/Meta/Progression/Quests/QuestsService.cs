/*
 * Holds the quest placements for the whole game and relays shop happenings to quest conditions.
 * OnUpdate drives each placement, and callers fetch one by its type. Both ways of creating a
 * listener end in the same overload, which returns it already initialized; whoever asked for it
 * hands it back to DisposeQuestListener. Whether quests are open is read from the progression
 * road.
 */
namespace Pipblade.Game.Meta.Progression.Quests;

/// <summary>Owns the sets of quests, and passes on to their conditions what happens in the shop.</summary>
public sealed class QuestsService : IService
{
    private readonly QuestsPlacement[] _questsPlacements =
    [
        new DailyQuestsPlacement(),
        new FavoriteCharmsQuestsPlacement(),
    ];

    public event Action<ShopOfferConfig>? OnShopOfferPurchase;
    public event Action? OnPackOfferSkipped;

    public void OnUpdate()
    {
        foreach (var placement in _questsPlacements)
            placement.OnUpdate();
    }

    /// <summary>
    /// Throws InvalidOperationException when no placement in the array is of type T, so a new kind
    /// must be added there first.
    /// </summary>
    public T GetQuestsPlacement<T>()
        where T : QuestsPlacement => _questsPlacements.OfType<T>().First();

    public QuestListener CreateQuestListener(QuestVariant variant) =>
        CreateQuestListener(
            variant.QuestDataConfig,
            new QuestListenerSave(variant.QuestDataIndex, variant.VariantIndex)
        );

    public QuestListener CreateQuestListener(QuestDataConfig config, QuestListenerSave save)
    {
        var quest = new QuestListener(config, save);
        quest.Initialize();
        return quest;
    }

    public void DisposeQuestListener(QuestListener quest) => quest.Dispose();

    public void ShopOfferPurchaseQuest(ShopOfferConfig offer) => OnShopOfferPurchase?.Invoke(offer);

    public void PackOfferSkipped() => OnPackOfferSkipped?.Invoke();

    /// <summary>
    /// On a road without an UnlockQuests reward this is the road's last position, for example 30
    /// for 30 entries.
    /// </summary>
    public int GetUnlockQuestsRewardContinuousDungeonNo() =>
        ConfigsData.ProgressionRoad.GetUnlockPosition(DungeonRewardType.UnlockQuests);

    public bool IsQuestsMechanicsUnlocked() => Service.ProgressionRoad.HasReached(DungeonRewardType.UnlockQuests);
}
