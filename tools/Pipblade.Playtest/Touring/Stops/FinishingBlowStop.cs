/*
 * Plays one winning hand and photographs it from the pick to the results. The stop alternates
 * between waiting for a game state, which ties it to the right moment, and short fixed delays,
 * which pick frames inside the animation that follows. The enemy's 260 health has to fall to this
 * single hand, or the wait for the results window would not be met.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>A blessed and shielded player fells an enemy with one burning blow.</summary>
public sealed class FinishingBlowStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartBattle(
            new()
            {
                Level = new(1, 5, 2),
                Enemies = ["Sporecap"],
                EnemyHealth = 260,
                Faces = "66662",
                Prepare = Bless,
            }
        );
        game.Run(5f);
        // A negative amount takes 74 health away.
        Service.Player.AddHealth(-74);
        game.Press("Shield");
        game.Pick("6666");
        tour.Shoot("Picked", after: 1.5f);

        var sword = game.WaitFor<ClassicGameplayWindow>().SwordView;
        sword.SwordDiceEffectGroupView.InsertEffect(Theme.Icon("Poison"));
        game.PressPlay();
        game.RunUntil(() => sword.IsOnFire);
        tour.Shoot("Burning");
        game.RunUntil(() => sword.Animator.CurrentState != "Idle");
        // These delays add up: the three pictures come about 0.18, 0.38 and 1.18 seconds after the
        // sword leaves Idle, so changing one shifts those behind it.
        tour.Shoot("Merging", after: 0.18f);
        tour.Shoot("Merged", after: 0.2f);
        tour.Shoot("Blessed", after: 0.8f);
        game.RunUntil(() => game.Board.RoomTotalDamage > 0);
        tour.Shoot("Strike", after: 0.02f);
        // The enemy is seen to fall, and its bar to shrink away, before the results cover the board.
        tour.Shoot("Falling", after: 0.3f);
        tour.Shoot("Leaving", after: 0.5f);
        tour.Shoot("Fallen", after: 0.1f);
        game.WaitFor<ClassicLevelCompletedWindow>();
        tour.Shoot("Results", after: 0.3f);
    }

    /// <summary>
    /// Passed to the battle setup as a callback, so StartBattle decides when the blessings are
    /// activated.
    /// </summary>
    private static void Bless()
    {
        foreach (var blessing in ConfigsData.BlessingsConfig.NormalBlessings)
            Service.BlessingsService.ActivateBlessing(blessing);
    }
}
