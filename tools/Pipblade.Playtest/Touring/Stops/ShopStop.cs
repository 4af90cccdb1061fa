/*
 * Goes through three kinds of shop within one run: the ordinary one, the treasure hunt's with its
 * packs, and the duel's. The charms on the table carry over from shop to shop, and this decides
 * the order: there must be room for the first purchases, and a full table for the replacements at
 * the end. Offers, ModifiedDie and Equip turn names from the configs into cards and charms, and
 * ModifiedDieReward supplies a die with a fixed modifier.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The in-run shop: each kind of card, a purchase in the air, a full table, and the three packs.</summary>
public sealed class ShopStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        // The essence has to last for the purchases in all the shops.
        game.StartShoppingRun(essence: 900, new LevelProgress(2, 2, 1));
        Service.Player.AddHealth(-38);
        Equip("Whetstone", "StormNail");

        game.OpenShop(Offers("AnyCharm", "EpicDie", "Glaze"));
        tour.Shoot("Offers");
        game.PressBuy(game.Shop.Offers[2]);
        game.PressBuy(game.Shop.Offers[0]);
        // The short delay catches the purchase while it is still in the air.
        tour.Shoot("Buying", after: 0.25f);
        game.RerollShop();
        tour.Shoot("Rerolled");
        Service.UI.TryClose<ShopWindow>();

        // Dice whose faces a modifier fixed, on materials with faces of their own and without.
        game.OpenShop(ModifiedDie("Checker", 1), ModifiedDie("Heart", 2), ModifiedDie("Clover", 2));
        tour.Shoot("FixedFaces", after: 1.2f);
        Service.UI.TryClose<ShopWindow>();

        game.OpenShop<TreasureHuntShopWindow>(Offers("DicePack", "CharmPack", "ModifierPack"));
        tour.Shoot("Packs");
        VisitPacks(game, tour);
        game.LeaveShop();

        game.OpenShop<PvpShopWindow>(Offers("GemEssence", "Elixir", "AnyCharm"));
        tour.Shoot("Duel");
        // The table is full by now, so buying this charm asks which one to give up, and pressing
        // the first charm answers.
        game.PressBuy(game.Shop.Offers[2]);
        game.Press(game.CharmOnTable(0));
        tour.Shoot("Replacing");
    }

    private static void VisitPacks(GameDriver game, Tour tour)
    {
        // A copy of the offers keeps the indexes steady while packs are bought: 0 dice, 1 charms,
        // 2 modifiers.
        var packs = game.Shop.Offers.ToList();
        game.PressBuy(packs[0]);
        tour.Shoot("DicePack");
        game.TakeFromPack(game.WaitFor<PackWindow>());

        game.PressBuy(packs[2]);
        tour.Shoot("ModifierPack", after: 1.4f);
        // The dice that the modifier changed, lit before they go back into the bag.
        var modifiers = game.WaitFor<ModifierPackWindow>();
        game.Press(modifiers.Cards[0]);
        tour.Shoot("ModifierPackChanged", after: 0.5f);
        // The modifier pack closes by itself after the choice, and the next pack must wait for
        // that.
        game.RunUntil(() => modifiers.IsDestroyed);

        // One more charm fills the table before the charm pack is opened, so that taking a charm
        // from it leads to a replacement.
        Equip("SunCrown");
        game.PressBuy(packs[1]);
        var charms = game.WaitFor<CharmsPackWindow>();
        tour.Shoot("CharmPack");
        game.Press(charms.Cards[1]);
        tour.Shoot("CharmPackFull");
        game.ReplaceCharm();
        game.WaitUntilGone<PackWindow>();
    }

    private static SingleDiceShopOfferConfig ModifiedDie(string material, int variant) =>
        new() { Price = 30, Rewards = [new ModifiedDieReward(ConfigsData.DiceConfigs.GetConfig(material)!, variant)] };

    private static ShopOfferConfig[] Offers(params string[] names) => [.. names.Select(ShopMoves.OfferNamed)];

    private static void Equip(params string[] names)
    {
        // A name without a config gives null, which OfType drops, so a misspelt charm is skipped
        // silently. The free slot is looked up anew for each charm, after the one before it has
        // been placed.
        foreach (var charm in names.Select(ConfigsData.CharmConfigs.GetConfig).OfType<CharmConfig>())
            Service.Charms.EquipCharm(new CharmData(charm), Service.Charms.FindFreeSlot());
    }
}

/// <summary>A die of a given material with the same-face modifier's given variant already on it.</summary>
file sealed class ModifiedDieReward(DiceConfig material, int variant) : LootboxReward
{
    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) => true;

    public override LootboxRewardResult GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context)
    {
        // Single throws unless exactly one modifier in the folder has this name.
        var modifier = Stage
            .Require<ContentStore>()
            .InFolder<ModifierConfig>("Configs/Modifiers/")
            .Single(record => record.Name == "LoadedStamp");
        // The variant is an index from 0 into the modifier's effects, so variant 1 applies the
        // second one.
        return new DiceLootboxRewardResult
        {
            DiceConfig = material,
            ModifierConfig = modifier,
            ModifierEffectToApply = modifier.ModifierEffects[variant],
        };
    }
}
