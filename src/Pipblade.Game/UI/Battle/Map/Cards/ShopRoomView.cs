/*
 * Builds a shop's card, whose button opens the shop, and marks that button for the tutorial while
 * the shop is the current room.
 */
namespace Pipblade.Game.UI.Battle.Map.Cards;

/// <summary>The shop's card on the older map.</summary>
public sealed class ShopRoomView : DungeonRoomView
{
    public static ShopRoomView Build()
    {
        var card = Composing.Root<ShopRoomView>().StretchX().Tall(210f);
        card.Panel(Tone.Violet).Stretch();
        card.Medallion(Theme.Icon("Shop")).At(Anchor.Left, 135f).Sized(160f);
        card.Label("Map.Node.Shop", TextStyle.Heading).Stretch((260f, 0f, 280f, 0f)).Aligned(Anchor.Left);
        card.BuildLooks("Map.Card.Enter", RoomDoors.OpenShop);
        return card;
    }

    public override void Setup(DungeonRoomData room, int index)
    {
        base.Setup(room, index);
        // Must follow the base call, which sets IsActive. A shop already passed or still ahead
        // gets None, so it does not keep the tutorial's target.
        EnterButton.TutorialTarget(IsActive ? ButtonName.DungeonShopButton : ButtonName.None);
    }
}
