namespace Pipblade.Playtest.Touring.Stops;

/// <summary>A round against two enemies: the choice of target, the hit, the blow in return and a death.</summary>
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
        game.PressPlay();
        game.RunUntil(() => ClassicBoardMode.Current is { IsWaitingForTarget: true });
        tour.Shoot("Targets");
        game.Press(slime);
        game.RunUntil(() => slime.Health < slime.MaxHealth);
        tour.Shoot("Hit", after: 0.2f);
        var health = Service.Player.CurrentHealth;
        game.RunUntil(() => Service.Player.CurrentHealth < health);
        tour.Shoot("Lunge", after: 0.37f);
        game.WaitForHand();
        sporecap.TakeDamage(sporecap.Health);
        tour.Shoot("Death", after: 0.5f);
    }
}

/// <summary>Everything that can afflict an enemy, and a crowd that has to make room.</summary>
public sealed class EnemyPackStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartBattle(
            new BattleSetup
            {
                Level = new LevelProgress(2, 1, 1),
                Enemies = ["Boar", "Toad", "Beetle"],
                EnemyHealth = 12_500,
                EnemyDamage = 24,
            }
        );
        game.Enemies[0].SetShieldCount(2);
        game.Enemies[1].StunEnemy(turnCount: 1);
        game.Enemies[2].ApplyPoison(damageReduction: 0.5f, turnCount: 2);
        tour.Shoot("Afflicted", after: 4f);
        // A discard saves the battle, and a restart resumes it from there.
        game.Discard(game.Faces[..1]);
        game.Restart().WaitForHand();
        tour.Shoot("Resumed", after: 1f);
        foreach (var config in ConfigsData.EnemyConfigs.Configs.Where(config => config.Name is "Slime" or "Sporecap"))
            ClassicBoardMode.Current?.SpawnEnemy(config);
        tour.Shoot("Crowd", after: 1f);
    }
}

/// <summary>A boss in its lair, with its ability explained if it has one.</summary>
public sealed class EnemyBossStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartBattle(new BattleSetup { Enemies = ["Mossback"], EnemyHealth = 1500 });
        game.Run(4f);
        game.Enemies[0].Node.Get<BossAbilityView>()?.Show();
        tour.Shoot("Lair");
    }
}
