/*
 * Fills the daily card with one rune's shards. Init keeps the pack under its rune type, UpdateView
 * adds the rune's picture and name to the base card, and GiveReward claims the shards, saves,
 * opens the rewards window and lets the base card redraw. Build assembles the card and its
 * controls before a pack is given to it.
 */
namespace Pipblade.Game.Shop.DailyOffers;

/// <summary>The card of a daily pack of rune shards.</summary>
public sealed class RunesDailyOfferView : DailyOfferView
{
    private RuneShardProgressionRewardView _runeShardView = null!;
    private Label _runeName = null!;
    private RuneOfferSaveData? _runeOfferSaveData;

    public static ITemplate<RunesDailyOfferView> Template => new Template<RunesDailyOfferView>(Build);

    public override RVPlacement RvPlacement => RVPlacement.DailyRuneOffer;

    public override void Init(OfferSaveData pack)
    {
        // Set before the base call, because base.Init calls UpdateView, which reads this field.
        _runeOfferSaveData = pack as RuneOfferSaveData;
        base.Init(pack);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        // The base has already updated the buttons by now, so a pack whose rune is gone still
        // shows the right state, just without new shards or a new name.
        if (_runeOfferSaveData is not { Rune: { } rune } pack)
            return;

        _runeShardView.Setup(rune, pack.Amount, isUiSpace: true);
        _runeName.Text = rune.UINameLocalized;
    }

    public override void GiveReward()
    {
        if (_runeOfferSaveData is not { Rune: { } rune } pack)
            return;

        var reward = new DungeonReward
        {
            RewardType = DungeonRewardType.RuneShard,
            ForcedRune = rune,
            Amount = pack.Amount,
            CurrencySource = TransactionPlacement.ShopDailyOfferRunes,
        };
        reward.Claim();
        // Collect has lowered the count and Claim has given the shards, so one commit covers both.
        // Committing earlier could save one without the other.
        Service.Save.Commit();
        Service.UI.CreateWindow<RuneShardsRewardsWindow>(WindowGroup.Overlay).Setup(reward, null, isUISpace: false);
        // Bounces the card and redraws it with the lowered count.
        base.GiveReward();
    }

    [Template]
    private static RunesDailyOfferView Build()
    {
        var card = Composing.Root<RunesDailyOfferView>();
        var (title, art) = card.CardFace(Tone.Panel);
        card._runeName = title;
        // The shard view below takes the place of the standard art.
        art.Hidden();
        card._runeShardView = RuneShardProgressionRewardView.BuildUnnamed(card).At(0f, -14f).Scaled(1.1f);
        card.AddControls();
        return card;
    }
}
