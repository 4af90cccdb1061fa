/*
 * Walks through the windows and tooltips that can open over one battle, in an order the battle
 * allows. PrepareRun and the setup arrange the state each popup needs. Those that merely open and
 * close come first, through Open; then come the reroll and the wheel, and last the hand that leads
 * to the revive window.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>Everything that opens over a battle.</summary>
public sealed class BattlePopupsStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        // The enemy has health enough to survive the hand played below, and its 500 damage is what
        // brings up the revive window.
        game.StartBattle(
            new()
            {
                Level = new(1, 5, 2),
                EnemyHealth = 900,
                EnemyDamage = 500,
                Dice = ["Classic", "Steel", "Classic", "Bandage", "Classic"],
                Faces = "55523",
                Prepare = PrepareRun,
            }
        );
        game.Run(3f);
        game.Hold(game.Board.DiceOnBoard[1], 0.8f, () => tour.Shoot("DieTooltip", after: 0f));
        // Its healing text must not count the face that happens to be up.
        game.Hold(game.Board.DiceOnBoard[3], 0.8f, () => tour.Shoot("MedicTooltip", after: 0f));
        Open("ShowCombinations", "Combinations", "HideCombinations");
        Open("Bag", "Bag", "Close");
        Open("ExitBattle", "Leave", "ExitBattle.Stay");
        Open("Shield", "ExtraPowerUp", "Close");

        game.Press("Reroll");
        game.Board.ThrowsAmount = 0;
        tour.Shoot("Reroll");
        game.Press(game.Board.DiceOnBoard[4]);
        game.Run(3f);

        // The wheel is opened directly, so no enemy with that ability is needed. It must be gone
        // before the hand is played.
        Service.UI.CreateWindow<GamblerEnemySpinWheelWindow>(WindowGroup.Default).SpinWheel(6, null);
        tour.Shoot("Wheel", after: 2f);
        game.WaitUntilGone<GamblerEnemySpinWheelWindow>();

        game.PlayHand();
        game.WaitFor<ReviveWindow>();
        tour.Shoot("Revive");
        game.Press("CommonRevive");
        tour.Shoot("Revived");

        var enemy = game.Enemies[0].Node;
        tour.ShootWindow<DungeonStepToolTipWindow>(tip =>
            tip.SetUp(Service.Level.CurrentLevelData.RoomData, enemy, false)
        );

        // The half second at the end lets the window close before the next button is pressed.
        void Open(string button, string picture, string closer)
        {
            game.Press(button);
            tour.Shoot(picture);
            game.Press(closer);
            game.Run(0.5f);
        }
    }

    private static void PrepareRun()
    {
        // Taking the shields away makes a press on Shield open the ExtraPowerUp picture's window
        // instead of using one.
        Service.PowerUps.CheatPowerUpAdd("Shield", -99);
        Service.Combinations.SetCombinationFinderActive(CombinationType.Odds, false);
        // One die of each material, so that the bag picture shows them all.
        foreach (var material in ConfigsData.DiceConfigs.Configs)
            Service.Bag.AddToBag(DiceData.Of(material));
    }
}
