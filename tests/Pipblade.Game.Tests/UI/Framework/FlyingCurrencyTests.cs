/*
 * Checks that a currency flight reports its end once, after its last icon, and that its window
 * then goes away. A null count in the data stands for the configured maximum of icons.
 */
namespace Pipblade.Game.Tests.UI.Framework;

public sealed class FlyingCurrencyTests : GameTest
{
    [Theory]
    [InlineData(CurrencyType.Gems, 3, 3)]
    [InlineData(CurrencyType.Gems, 0, 0)]
    [InlineData(CurrencyType.Gems, 100_000, null)]
    [InlineData(CurrencyType.GoldenKey, 3, 0)]
    public void A_flight_always_ends_once_after_all_its_icons(CurrencyType currency, int amount, int? icons)
    {
        Game.Start();
        var (arrivals, endings) = (0, new List<int>());
        var flight = Service.UI.CreateWindow<FlyingCurrencyWindow>(WindowGroup.Overlay);
        // Subscribed before the start, so an end reported at once, with no icons to fly, is caught
        // too. Each end notes the arrivals so far: a single entry equal to the icon count proves
        // both the number of ends and their order.
        flight.OnAnimationFinished += () => endings.Add(arrivals);

        flight.StartAnimation(currency, Vector3.Zero, amount, onObjectFlyComplete: () => arrivals++);
        Game.WaitUntilGone<FlyingCurrencyWindow>();

        Assert.Equal([icons ?? ConfigsData.Wallet.MaxFlyingCurrencyPerAnimation], endings);
    }
}
