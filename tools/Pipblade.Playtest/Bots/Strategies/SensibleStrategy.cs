namespace Pipblade.Playtest.Bots.Strategies;

/// <summary>Plays as an attentive player does who knows the combinations but has not studied the charms.</summary>
public sealed class SensibleStrategy(Random luck) : Strategy
{
    private const float Hurt = 0.7f;
    private const float InDanger = 0.4f;
    private const float FitToBargain = 0.6f;

    /// <summary>How much better a hand must promise to get, to be worth one of the fight's few discards.</summary>
    private const float WorthDiscarding = 1.2f;

    /// <summary>Dice to leave in the bag for each living enemy, since a run is lost when they run out.</summary>
    private const int ReservedDice = 4;

    private readonly HandOdds _odds = new(luck);

    public override bool WantsHealth => Health < Hurt;
    public override bool WantsPowerUps => Health < InDanger;

    private static float Health => (float)Service.Player.CurrentHealth / Service.Player.MaxHealth;

    public override HandPlan PlanHand(BoardManager board, IReadOnlyList<DiceVisual> dice)
    {
        var (hand, worth) = _odds.BestHand(dice);
        var enemies = ClassicBoardMode.Current?.LivingEnemies ?? [];
        var spareDice = Service.Bag.AvailableDice.Count - ReservedDice * enemies.Count;
        if (board.ThrowsAmount == 0 || enemies.Any(enemy => enemy.Health <= worth))
            return new HandPlan(hand);

        var (discard, promise) = _odds.BestDiscard(dice, spareDice);
        return promise > worth * WorthDiscarding ? new HandPlan(discard, IsDiscard: true) : new HandPlan(hand);
    }

    /// <summary>The hardest hitter that the blow would fell, or else whoever deals most for its health.</summary>
    public override EnemyVisual ChooseTarget(IReadOnlyList<EnemyVisual> enemies, long damage) =>
        enemies.OrderByDescending(enemy => (enemy.Damage + 1d) / Math.Max(enemy.Health, damage)).First();

    public override DungeonRoomViewNew ChooseNode(IReadOnlyList<DungeonRoomViewNew> nodes) =>
        nodes.FirstOrDefault(node => WantsHealth && node is CampRoomViewNew) ?? nodes[0];

    public override ShopOfferView? ChooseOffer(IEnumerable<ShopOfferView> cards) => ShopSense.BestOffer(cards);

    public override bool WantsReroll(ShopWindow shop) => ShopSense.IsWorthRerolling(shop);

    /// <summary>Health, a sealed slot or a curse all cost a run more than Gems to spare.</summary>
    public override bool WaivesWithGems(BargainNodeWindow room, CurrencyPair price) =>
        price.CurrencyType == CurrencyType.Gems && ShopSense.SpareGems >= price.Amount;

    public override bool Accepts(BargainNodeWindow room) =>
        room switch
        {
            DevilNodeWindow => Health > FitToBargain,
            AltarOfHopeNodeWindow => Service.Charms.FindFreeSlot() != CharmsService.NoSlot,
            _ => true,
        };
}
