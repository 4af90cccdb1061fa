namespace Pipblade.Game.Tests.UI.Lobby;

public sealed class ResourcesBarTests : GameTest
{
    [Fact]
    public void A_room_has_one_bar_and_its_plus_opens_one_offer()
    {
        Game.StartShoppingRun();
        ResourcesWindow.FindOrOpen();

        Game.OpenShop();
        ResourcesWindow.ShowGemsOfferPopup();
        ResourcesWindow.ShowGemsOfferPopup();

        Assert.Single(Service.UI.CurrentWindows.OfType<ResourcesWindow>());
        Assert.Single(Service.UI.CurrentWindows.OfType<GemOffersPopup>());
    }
}
