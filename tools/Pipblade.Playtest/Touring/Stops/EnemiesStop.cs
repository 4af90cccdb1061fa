namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The battle scene: a pack, a crowd, a boss, everything that can afflict an enemy, and its movements.</summary>
public sealed class EnemiesStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartBattle(
            new BattleSetup
            {
                Enemies = ["Slime", "Sporecap"],
                EnemyHealth = 180,
                Faces = "55523",
            }
        );
        var (slime, sporecap) = (game.Enemies[0], game.Enemies[1]);
        game.Pick("555");
        tour.Shoot("Pair");
        game.PressPlay();
        game.RunUntil(() => ClassicBoardMode.Current is { IsWaitingForTarget: true });
        tour.Shoot("Targets");
        game.Press(slime);
        game.RunUntil(() => slime.Health < slime.MaxHealth);
        tour.Shoot("Hit", after: 0.12f);
        var health = Service.Player.CurrentHealth;
        game.RunUntil(() => Service.Player.CurrentHealth < health);
        tour.Shoot("Lunge", after: 0.37f);
        game.WaitForHand();
        sporecap.TakeDamage(sporecap.Health);
        tour.Shoot("Death", after: 0.25f);

        game.StartBattle(
            new BattleSetup
            {
                Enemies = ["Boar", "Toad", "Beetle"],
                EnemyHealth = 12_500,
                EnemyDamage = 24,
            }
        );
        game.Enemies[0].SetShieldCount(2);
        game.Enemies[1].StunEnemy(turnCount: 1);
        game.Enemies[2].ApplyPoison(damageReduction: 0.5f, turnCount: 2);
        tour.Shoot("Afflicted", after: 1f);
        foreach (var config in ConfigsData.EnemyConfigs.Configs.Where(config => config.Name is "Slime" or "Sporecap"))
            ClassicBoardMode.Current?.SpawnEnemy(config);
        tour.Shoot("Crowd", after: 1f);

        game.StartBattle(new BattleSetup { Enemies = ["Mossback"] });
        tour.Shoot("Boss");
    }
}
