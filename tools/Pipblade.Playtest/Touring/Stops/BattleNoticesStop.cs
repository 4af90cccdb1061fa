namespace Pipblade.Playtest.Touring.Stops;

/// <summary>What the battle screen says unasked: unlocks, immunities and blessings.</summary>
public sealed class BattleNoticesStop : TourStop
{
    private static readonly string[] Warded = ["Steel", "Ruby", "Amethyst"];

    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartBattle(
            new()
            {
                Level = new(1, 5, 2),
                Enemies = ["Stump"],
                Dice = Warded[..2],
                Prepare = MakeImmune,
            }
        );
        tour.Shoot("Unlock", after: 0.9f);
        // The warded dice at the top of the tray, held while the news still stands over them.
        foreach (var die in game.Board.DiceOnBoard.Where(die => Warded.Contains(die.DiceData.DiceConfigName)))
            game.Hold(die, 0.8f, () => tour.Shoot($"{die.DiceData.DiceConfigName}Held", after: 0f));
        game.Run(5f);

        Service.UI.ShowHolyPowerEffect(ConfigsData.BlessingsConfig.SpecialBlessing, DiceTray.SlotPosition(0, 4));
        tour.Shoot("Blessing");

        var boss = ConfigsData
            .EnemyConfigs.Configs.OfType<BossConfig>()
            .First(boss => boss.AbilityTitleLocalized != "");
        var lair = new CombatRoomData { OverrideEnemyConfigs = [new(boss)] };
        tour.ShootWindow<DungeonStepToolTipWindow>(tip => tip.SetUp(lair, game.Board.CurrentDungeon.Node, false));
        var slime = ConfigsData.EnemyConfigs.GetConfig("Slime")!;
        var pack = new CombatRoomData
        {
            MultipleEnemyType = EnemyType.Easy,
            MultipleOverrideEnemyConfigs = [new(slime), new(slime)],
        };
        tour.ShootWindow<DungeonStepToolTipWindow>(
            tip => tip.SetUp(pack, game.Board.CurrentDungeon.Node, false),
            name: "PackTooltip"
        );

        // The two warded dice on the tray score their faces and say that their effects are lost on this enemy.
        game.SetFaces("55123");
        game.Pick("55");
        game.PressPlay();
        tour.Shoot("Immune", after: 0.3f);
    }

    private static void MakeImmune() =>
        Service
            .GameFlow.GetCurrentGameMode<ClassicGameMode>()
            ?.SetImmuneDice([.. Warded.Select(name => ConfigsData.DiceConfigs.GetConfig(name)!)]);
}
