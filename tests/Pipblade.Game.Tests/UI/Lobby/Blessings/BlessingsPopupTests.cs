/*
 * Switches blessings on in the popup by videos and by a bought pack, and counts what
 * BlessingsService holds active. Restarting between the steps shows that the blessings were saved.
 */
using Pipblade.Game.Tests.Shop;

namespace Pipblade.Game.Tests.UI.Lobby.Blessings;

public sealed class BlessingsPopupTests : StoreTest
{
    private static int ActiveCount => Service.BlessingsService.ActiveBlessingsData.Count;

    [Fact]
    public void Videos_switch_the_blessings_on_and_the_last_brings_the_special_one()
    {
        Start();
        Open().SetFreeBlessingForTutorial();
        Game.PressCard(Game.FindAll<BlessingCardView>()[0]);
        Game.Press("Blessings.Activate");
        Game.AbandonVideo();
        Assert.Equal(1, ActiveCount);

        // The free blessing is the first, and an abandoned video adds none. Two watched videos
        // make three, and the special one brings the count to 4.
        for (var left = 2; left > 0; left--)
        {
            Game.Press("Blessings.Activate");
            Game.WatchVideo();
        }

        Restart();
        Assert.Equal(4, ActiveCount);
    }

    [Fact]
    public void A_pack_that_ends_while_the_popup_is_open_can_be_bought_again()
    {
        Start();
        Open();
        BuyPack();
        Restart();
        Open();
        Game.Run(1);
        Assert.Equal(4, ActiveCount);
        Assert.False(Game.CanPress("Buy"));

        // Seven days on, the pack has run out under the open popup, which must show the price
        // again without being reopened.
        Game.Jump(TimeSpan.FromDays(7));
        Game.Run(1);
        Assert.Equal(0, ActiveCount);
        Assert.Contains("$3.99", Game.VisibleTexts());
        BuyPack();

        Assert.Equal(4, ActiveCount);
        Assert.True(Service.BlessingsService.IsBlessingIAPActive);
    }

    private static BlessingsPopupWindow Open() => Service.UI.CreateWindow<BlessingsPopupWindow>(WindowGroup.Popup);

    private void BuyPack()
    {
        Game.Press("Buy");
        Game.AnswerStore();
        Game.Run(1);
    }
}
