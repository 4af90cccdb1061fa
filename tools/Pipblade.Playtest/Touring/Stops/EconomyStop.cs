/*
 * Photographs the synchronization window, then one sheet composed from the wallet and rarity
 * configs. The sheet is built detached, in three bands: balances, pile pictures and rarity frames.
 * It reaches the screen when it is spawned under the overlay canvas, which has to come before the
 * second picture.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The window of a sign-in, then every balance, heap and rarity frame.</summary>
public sealed class EconomyStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.Start();
        tour.ShootWindow<SynchronizationWindow>();

        var sheet = Composing.Root<Image>().Stretch().Tinted(Tone.Panel.Edge);
        var column = sheet.Column(48).Stretch(40);
        var balances = column.Grid(3, 310, 96, 20).StretchX();
        foreach (var currency in Enum.GetValues<CurrencyType>())
            CurrencyView.Build(balances, currency);

        var piles = column.Row(8);
        // OfType drops a currency whose pile icon is null, so this row can hold fewer entries than
        // the balances above.
        foreach (
            var pile in Enum.GetValues<CurrencyType>()
                .Select(it => ConfigsData.Wallet.GetCurrencyData(it).PileIcon)
                .OfType<Picture>()
        )
            piles.Image(pile).Sized(190);

        var (squares, hexagons) = (column.Row(24), column.Row(24));
        foreach (var rarity in ConfigsData.RarityConfig.Rarities)
        {
            squares.Image(rarity.GridItemBackground).Sized(220, 280).Image(rarity.GridItemBorder).Stretch();
            hexagons.Image(rarity.GridItemHexBackground).Sized(220, 242).Image(rarity.GridItemHexBorder).Stretch();
        }

        sheet.Node.Spawn(Service.UI.GetCanvas(WindowGroup.Overlay).Node);
        // The coins arrive after the balance views are built and spawned, so the picture depends
        // on the views following a change.
        Service.Wallet.Add(CurrencyType.Coins, 1_234_467, TransactionPlacement.Unknown);
        tour.Shoot("Currencies");
    }
}
