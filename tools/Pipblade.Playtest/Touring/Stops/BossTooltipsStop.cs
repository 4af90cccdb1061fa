namespace Pipblade.Playtest.Touring.Stops;

/// <summary>
/// The bubbles of a boss fight, whose tall figure fills the space under the balances: the essence balance, each
/// power-up, a charm and the special dice, held; then a boss with a companion, both explaining their
/// abilities, and a die held under the news of a hand unlocked.
/// </summary>
public sealed class BossTooltipsStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartBattle(
            new()
            {
                Enemies = ["RootedStump"],
                EnemyHealth = 5000,
                Dice = ["Steel", "Ruby"],
                Prepare = () => game.EquipCharms("Whetstone", "HotPepper", "Horseshoe"),
            }
        );
        game.WaitForHand();
        game.Run(4f);
        var essence = game.FindAll<CurrencyView>().First(view => view.CurrencyType == CurrencyType.Essence);
        game.Hold(essence, 0.8f, () => tour.Shoot("Essence", after: 0f));
        var powerUps = game.FindAll<PowerUpButton>().ToList();
        for (var at = 0; at < powerUps.Count; at++)
            game.Hold(powerUps[at], 0.8f, () => tour.Shoot($"PowerUp{at + 1}", after: 0f));
        var pepper = Service.Table.CharmsHolder!.CharmSlots[1].CharmVisual!;
        game.Hold(pepper, 0.8f, () => tour.Shoot("Charm", after: 0f));
        foreach (var die in game.Board.DiceOnBoard.Where(die => die.DiceData.DiceConfigName is "Steel" or "Ruby"))
            game.Hold(die, 0.8f, () => tour.Shoot(die.DiceData.DiceConfigName, after: 0f));

        game.Kill();
        Array.ForEach(Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories), File.Delete);
        game.StartBattle(new() { Enemies = ["RootedStump", "HealingTotem"] });
        game.WaitForHand();
        tour.Shoot("Pair", after: 0.6f);
        // The die nearest the top of the tray, held while the news of an unlocked hand still stands over it.
        var top = game.Board.DiceOnBoard.MaxBy(die => die.ScreenArea.Max.Y)!;
        game.Hold(top, 0.8f, () => tour.Shoot("TopDie", after: 0f));
    }
}
