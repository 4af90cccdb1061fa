/*
 * Checks the lobby's currency bar: repeated requests leave one bar and one offer, and large
 * balances stay legible with four currencies shown. Both tests read the live windows after driving
 * them through Game.
 */
namespace Pipblade.Game.Tests.UI.Lobby;

public sealed class ResourcesBarTests : GameTest
{
    /// <summary>The least size, in screen units, at which a text reads at a glance.</summary>
    private const float Readable = 30f;

    [Fact]
    public void A_room_has_one_bar_and_its_plus_opens_one_offer()
    {
        Game.StartShoppingRun();
        ResourcesWindow.FindOrOpen();

        Game.OpenShop();
        ResourcesWindow.ShowGemsOfferPopup();
        // Asked for twice on purpose: the second request must not stack another popup.
        ResourcesWindow.ShowGemsOfferPopup();

        Assert.Single(Service.UI.CurrentWindows.OfType<ResourcesWindow>());
        Assert.Single(Service.UI.CurrentWindows.OfType<GemOffersPopup>());
    }

    [Fact]
    public void A_full_bar_keeps_its_amounts_readable_as_they_grow()
    {
        Game.With(new EnergyRemoteConfig { EnergyEnabled = true })
            .With(new TimedUpgradesRemoteConfig { IsEnabled = true });
        Game.StartInLobby();
        var bar = Game.WaitFor<ResourcesWindow>();
        Game.SetBalance(CurrencyType.Gems, 9_999);
        Game.SetBalance(CurrencyType.Amber, 999);
        Game.SetBalance(CurrencyType.Coins, 128_550);

        var amounts = new[] { CurrencyType.Gems, CurrencyType.Coins, CurrencyType.Amber, CurrencyType.Mana }
            .Select(currency => bar.GetCurrencyIndicator(currency)!)
            .Select(counter => (counter, amount: counter.Node.GetAllInChildren<Label>().Single()))
            .ToList();
        Assert.All(amounts, shown => Assert.True(shown.counter.Node.IsActiveInHierarchy));
        // Shows that the new balance has reached its label, so the sizes below are not measured on
        // an older, shorter text.
        Assert.Contains(amounts, shown => shown.amount.PlainText == "128 550");
        foreach (var (counter, amount) in amounts)
            Assert.True(
                SizeOnScreen(amount) >= Readable,
                $"{counter.CurrencyType} shows \"{amount.PlainText}\" at {SizeOnScreen(amount):F1}"
            );
    }

    /// <summary>
    /// The canvas's own scale is divided out, leaving canvas units: a fitted size of 40 on a label
    /// at half the canvas's scale counts as 20, below Readable.
    /// </summary>
    private static float SizeOnScreen(Label label) =>
        label.FittedFontSize * label.Node.WorldScale.Y / label.Node.GetInParents<Canvas>()!.Node.WorldScale.Y;
}
