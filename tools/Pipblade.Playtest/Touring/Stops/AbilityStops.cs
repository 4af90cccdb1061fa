/*
 * Takes pictures of enemy abilities as they act, and of a battle fought with runes. In the first
 * stop every picture has its own battle: Fight and Play both go through Begin, which ends the
 * running game, empties its data folder and enters a new battle. Play then plays the best hand and
 * waits on a condition that shows the ability has acted. The second stop stays in a single battle,
 * so its steps depend on each other: the drawer is pictured shut before it is opened, and the hand
 * is played last.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>Enemy abilities at the moment they act.</summary>
public sealed class AbilitiesStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        Fight("Mirrors");
        tour.Shoot("Mirrors", after: 1f);

        Fight("Chains");
        tour.Shoot("Chains", after: 0.4f);

        Fight("Hex");
        tour.Shoot("Hex", after: 1f);

        // This ability is brought out by a discard instead of a played hand, so Play can't serve
        // here. The enemy's damage rising above 4 is the sign that it has acted.
        Fight("Scavenger");
        game.Pick(game.Faces[..3]);
        game.PressDiscard();
        game.RunUntil(() => game.Enemies[0].Damage > 4);
        tour.Shoot("Scavenger", after: 0.3f);

        Play("Curse", until: () => Time.Scale == 0f, after: 0.5f);
        Play("Gamble", until: () => Time.Scale == 0f, after: 2f);
        Play("Devour", until: () => game.Enemies[0].Node.Position.Z < 1f, after: 0.12f);
        Play("Enrage", until: () => game.Enemies[0].Damage > 4, after: 0.25f);
        Play("LayEggs", until: () => game.Enemies.Count > 1, after: 1.2f);
        // With 1 health the enemy falls to the played hand, and the wait ends once more than one
        // enemy stands in the battle. The other abilities keep the default 900, so that the enemy
        // outlasts the hand.
        Play("Split", until: () => game.Enemies.Count > 1, after: 1.3f, health: 1);

        Fight("Regrowth", "HealingTotem", "WarTotem");
        tour.Shoot("Totems", after: 0.2f);

        // Without allies this passes an empty array, while Play leaves Enemies unset.
        void Fight(string ability, params string[] allies) => Begin(ability, new() { Enemies = allies });

        void Play(string ability, Func<bool> until, float after, long health = 900)
        {
            Begin(ability, new() { EnemyHealth = health });
            game.PickBest();
            game.PressPlay();
            game.RunUntil(until);
            tour.Shoot(ability, after);
        }

        // The game is killed before its files are deleted, so that it can't write them again, and
        // nothing saved in one battle reaches the next. Only files go; the folders stay.
        void Begin(string ability, BattleSetup setup)
        {
            if (game.IsRunning)
            {
                game.Kill();
                Array.ForEach(Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories), File.Delete);
            }

            // The copy made by "with" replaces Prepare, so a Prepare set by a caller would be
            // lost; Enemies and EnemyHealth pass through.
            game.EnterAbilityBattle(
                ability,
                setup with
                {
                    Prepare = () => game.EquipCharms("Whetstone", "HotPepper", "Horseshoe"),
                }
            );
            game.WaitForHand();
        }
    }
}

/// <summary>The runes of a battle on the royal table: behind their tab, in the open drawer, and held for their tooltips, as a charm's.</summary>
public sealed class BattleRunesStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        var board = game.StartBattle(
            new()
            {
                Enemies = ["Slime"],
                EnemyHealth = 5000,
                Prepare = () =>
                {
                    game.EquipTable("RoyalTable");
                    game.EquipCharms("Whetstone", "HandMirror", "Tortoise");
                    foreach (
                        var rune in (string[])["Edge", "Dew", "Barter", "Thorn", "Dread", "Bounty", "Comet", "Forge"]
                    )
                        game.GrantRune($"{rune}Rune");
                },
            }
        );
        var edge = Service.RuneService.UnlockedRunesData.First();
        var drawer = game.WaitFor<GameplayRunesView>();
        // The same rune is triggered twice, here with the drawer shut and again once it is open,
        // so the two pictures show one effect in both states.
        drawer.TriggerRuneEffect(edge);
        tour.Shoot("Shut", after: 0.3f);
        game.Press("ShowRunes");
        game.Run(1.5f);
        drawer.TriggerRuneEffect(edge);
        tour.Shoot("Open", after: 0.3f);
        game.Run(1.5f);
        game.Hold(game.Find<RuneGameplayView>()!, 0.8f, () => tour.Shoot("RuneTooltip", after: 0f));
        var mirror = Service.Table.CharmsHolder!.CharmSlots[1].CharmVisual!;
        game.Hold(mirror, 0.8f, () => tour.Shoot("CharmTooltip", after: 0f));
        var essence = game.FindAll<CurrencyView>().First(view => view.CurrencyType == CurrencyType.Essence);
        game.Hold(essence, 0.8f, () => tour.Shoot("EssenceTooltip", after: 0f));
        // Each power-up of the column by the monster, locked or not: Double Hit, Reroll, Shield.
        var powerUps = game.FindAll<PowerUpButton>().ToList();
        for (var at = 0; at < powerUps.Count; at++)
        {
            // The first picture has no number and the rest count from two: PowerUpTooltip,
            // PowerUpTooltip2, PowerUpTooltip3.
            var name = at == 0 ? "PowerUpTooltip" : $"PowerUpTooltip{at + 1}";
            game.Hold(powerUps[at], 0.8f, () => tour.Shoot(name, after: 0f));
        }
        game.Run(1f);
        game.PickBest();
        game.PressPlay();
        game.WaitFor<Projectile>();
        tour.Shoot("Comet", after: 0.2f);
        // Lets the play animation finish before the stop ends.
        game.RunUntil(() => board.BoardState != BoardState.DuringPlayAnimation);
    }
}
