namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The battle screen through one hand, and what can be opened from it.</summary>
public sealed class HudStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartBattle(
            new()
            {
                Level = new(1, 5, 1),
                Enemies = ["Slime", "Sporecap"],
                EnemyHealth = 900,
                Dice = [.. SpecialDice(game)],
                Faces = "55523",
            }
        );
        tour.Shoot("Waiting", after: 3f);
        game.Hold(game.Board.DiceOnBoard[0], 0.8f, () => tour.Shoot("DieTooltip", after: 0f));

        game.Press("ShowCombinations");
        tour.Shoot("Combinations");
        game.Press("HideCombinations");

        game.Press("Bag");
        tour.Shoot("Bag");
        game.Press("Close");

        game.Press("Pause");
        tour.Shoot("Leave");
        game.Press("ExitBattle.Stay");

        game.Pick("555");
        tour.Shoot("Picked");
        game.Board.RaiseFireMultiplierAdded(4f);
        game.PressPlay();
        tour.Shoot("Scoring", after: 1f);
        game.RunUntil(() => ClassicBoardMode.Current is { IsWaitingForTarget: true });
        tour.Shoot("Total", after: 0.3f);
        game.Press(game.Enemies[1]);
        tour.Shoot("WindUp", after: 0.3f);
        tour.Shoot("Strike", after: 0.17f);
        tour.Shoot("FollowThrough", after: 0.12f);
        game.RunUntil(() => Service.Player.CurrentHealth < Service.Player.MaxHealth);
        tour.Shoot("Hurt", after: 0.1f);
    }

    private static IEnumerable<string> SpecialDice(GameDriver game) => [];
}
