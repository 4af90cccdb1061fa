/*
 * Claims each reward of a prize and adds tiles for its currency and rune shards, in rows that are
 * made as they are needed.
 */
namespace Pipblade.Game.UI.Modes.Pvp.Results;

/// <summary>Grants the prize of a place or a round, and shows it as tiles.</summary>
public sealed class PvpPrizeView : Component
{
    private const int TilesPerRow = 5;
    private const float TileSize = 164f;

    private RectNode? _row;

    public static PvpPrizeView Build(SceneObject parent) => parent.Column(14f).Named("Prize").Node.Add<PvpPrizeView>();

    public void Claim(PvPGameModeConfig.PvpRewards? prize)
    {
        // A missing prize, as after failing the first round, counts as an empty one: nothing is
        // granted or shown.
        foreach (var reward in prize?.Rewards ?? [])
        {
            reward.Claim();
            if (reward.RewardType == DungeonRewardType.CurrencyReward)
                AddTile().Setup(reward.CurrencyType, reward.Amount);
            foreach (var (rune, shards) in reward.RuneShardsRewards)
                AddTile().Setup(rune, shards);
        }
    }

    private PvpRewardView AddTile()
    {
        // The pattern fails both for no row yet and for a full one, so the first and the sixth
        // tile each start a row.
        if (_row is not { Children.Count: < TilesPerRow })
            _row = this.Row(14f).RectNode;
        return PvpRewardView.Build(_row).Sized(TileSize);
    }
}
