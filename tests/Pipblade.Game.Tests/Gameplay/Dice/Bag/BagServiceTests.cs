/*
 * Checks how dice move between the bag's available and used lists, and how rigging, listing,
 * saving and loading treat them. The constructor fills the bag with three classic dice for each
 * test. Drawing takes dice out of the available list, and returning puts the used ones back except
 * those passed in as kept.
 */
namespace Pipblade.Game.Tests.Gameplay.Dice.Bag;

public sealed class BagServiceTests : GameTest
{
    public BagServiceTests()
    {
        Game.Start();
        Bag.SetInitialBagSetup(TestMaterials.Classic, 3);
    }

    private static BagService Bag => Service.Bag;

    [Fact]
    public void Drawn_dice_come_back_after_the_room_unless_kept_or_broken()
    {
        var removed = new List<DiceData>();
        Bag.OnDiceRemoved += removed.Add;
        var (kept, broken, returned) = (Bag.TakeFromBag()!, Bag.TakeFromBag()!, Bag.TakeFromBag()!);
        Assert.Null(Bag.TakeFromBag());

        Bag.RemoveFromBag(broken);
        Bag.ReturnUsedDiceToBag([kept]);

        Assert.Equal([returned], Bag.AvailableDice);
        Assert.Equal([kept], Bag.UsedDice);
        Assert.Equal([broken], removed);
    }

    [Fact]
    public void A_rigged_die_is_drawn_from_outside_the_bag_and_returns_once()
    {
        var rigged = DiceData.Of(TestMaterials.Classic);
        Bag.SetRiggedDiceOrder([rigged, rigged, rigged]);
        Assert.Equal([rigged, rigged], new[] { Bag.TakeFromBag(), Bag.TakeFromBag() });
        // One of the three rigged entries is still undrawn, and it alone is listed, although the
        // classic dice have not been touched.
        Assert.Equal([(rigged, 1)], Bag.GetUniqueAvailableDice());

        Bag.ReturnUsedDiceToBag([]);
        // Three classic dice and the rigged one make 4; drawn twice, it still goes back a single
        // time.
        Assert.Equal(4, Bag.AvailableDice.Count);

        Bag.AvailableDice.Clear();
        Assert.Null(Bag.TakeFromBag());
    }

    [Fact]
    public void Dice_are_listed_together_only_when_material_and_faces_match()
    {
        var special = DiceData.Of(TestMaterials.Add("Special", ItemRarity.Rare));
        // One altered side makes this classic die a kind of its own, so the counts are two
        // special, two untouched classic and one altered.
        Bag.AvailableDice[2].FaceTypes[0] = FaceType.None;
        Bag.AvailableDice.Insert(0, special);
        Bag.AddToBag(DiceData.Of(special.DiceConfig));

        Assert.Equal([2, 2, 1], Bag.GetUniqueAvailableDice().Select(kind => kind.Count));
        Assert.Equal([special], Bag.GetSpecialDice());
        Assert.Equal(TestMaterials.Classic, Bag.TakeClassicOrRandomFromBag()?.DiceConfig);
    }

    [Fact]
    public void Loading_twice_gives_the_saved_dice_once_without_those_of_a_lost_material()
    {
        Bag.TakeFromBag()!.FaceTypes[5] = FaceType.One;
        Bag.AddToBag(DiceData.Of(TestMaterials.Add("Lost", ItemRarity.Rare)));
        Service.Save.SaveGame(SaveService.DefaultSave);

        Game.Restart();
        // Loading on top of the restart must replace the lists, not add to them: three classic
        // dice less the drawn one leave 2.
        Bag.Load();

        Assert.Equal(2, Bag.AvailableDice.Count);
        Assert.Equal([1, 2, 3, 4, 5, 1], Assert.Single(Bag.UsedDice).FaceTypesValues);
    }
}
