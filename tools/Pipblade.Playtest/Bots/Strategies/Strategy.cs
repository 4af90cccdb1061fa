namespace Pipblade.Playtest.Bots.Strategies;

/// <summary>The dice to pick, and whether to throw them away or play them.</summary>
public sealed record HandPlan(IReadOnlyList<DiceVisual> Dice, bool IsDiscard = false);

/// <summary>Makes a <see cref="Bot"/>'s choices. It only chooses: finding and pressing the controls is the bot's job.</summary>
public abstract class Strategy
{
    /// <param name="dice">Those that can be reached; never empty.</param>
    public abstract HandPlan PlanHand(BoardManager board, IReadOnlyList<DiceVisual> dice);

    public abstract EnemyVisual ChooseTarget(IReadOnlyList<EnemyVisual> enemies, long damage);

    /// <param name="nodes">The open ones, the kind that has been seen least first.</param>
    public abstract DungeonRoomViewNew ChooseNode(IReadOnlyList<DungeonRoomViewNew> nodes);

    /// <summary>Null to buy none of them.</summary>
    public virtual ShopOfferView? ChooseOffer(IEnumerable<ShopOfferView> cards) => null;

    public virtual bool WantsReroll(ShopWindow shop) => false;

    public virtual bool Accepts(BargainNodeWindow room) => false;

    /// <summary>Whether to take the room's offer and pay Gems in place of its own price.</summary>
    public virtual bool WaivesWithGems(BargainNodeWindow room, CurrencyPair price) => false;

    /// <summary>Whether to take the angel's health over her Essence, and the camp's longer sleep.</summary>
    public virtual bool WantsHealth => false;

    /// <summary>Whether to spend the power-ups in stock on this fight.</summary>
    public virtual bool WantsPowerUps => false;
}
