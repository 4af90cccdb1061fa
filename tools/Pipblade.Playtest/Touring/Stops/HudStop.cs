namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The battle screen through one hand, from the pick to the enemies' answer.</summary>
public sealed class HudStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartBattle(
            new()
            {
                Level = new(1, 5, 2),
                Enemies = ["Slime", "Sporecap"],
                EnemyHealth = 900,
                Faces = "55523",
            }
        );
        tour.Shoot("Waiting", after: 3f);
        game.Press("ShowRunes");
        tour.Shoot("NoRunes", after: 0.5f);
        game.Press("ShowRunes");
        // Once the unlocks have had their say, the hand waits to be picked.
        game.RunUntil(() => game.WaitFor<ClassicGameplayWindow>().CombinationsView.IsAnnouncing is false);
        tour.Shoot("Invited", after: 0.5f);
        game.Board.HintHighlightCombination();
        tour.Shoot("Hint", after: 0.3f);
        game.Press("DoubleHit");
        game.Pick("555");
        tour.Shoot("Picked");
        // A die picked beside the hand greys, and the rim says why; put back, the rim is clear again.
        game.Pick("2");
        tour.Shoot("NotCounting");
        game.Press(game.Board.DiceOnBoard.First(die => die.IsSelected && die.TopFaceType == FaceType.Two));

        game.Board.RaiseFireMultiplierAdded(7f);
        game.PressPlay();
        tour.Shoot("Scoring", after: 1f);
        game.RunUntil(() => ClassicBoardMode.Current is { IsWaitingForTarget: true });
        tour.Shoot("Total", after: 0.3f);
        game.Press(game.Enemies[1]);
        tour.Shoot("WindUp", after: 0.3f);
        tour.Shoot("Strike", after: 0.19f);
        tour.Shoot("SecondStrike", after: 0.75f);
        game.RunUntil(() => Service.Player.CurrentHealth < Service.Player.MaxHealth);
        tour.Shoot("Hurt", after: 0.35f);
    }
}
