namespace Pipblade.Game.Tests.Gameplay.Dungeons;

/// <summary>
/// Plays a small campaign of its own: two non-looped and three looped dungeons, then a realm of two looped ones. Every
/// dungeon has three rows, or five levels in its straight list.
/// </summary>
public abstract class CampaignTest : GameTest
{
    protected static LevelService Level => Service.Level;

    protected static DungeonData NewDungeon() =>
        new()
        {
            Map = """
                     Stump
                   /       \
                 ?     Slime+Slime
                 |         |
                shop     Slime
                """,
            Levels = ["shop", "any", "camp", "any", "Stump"],
            Rooms = { ["any"] = new CombatRoomData() },
            EnemyHpOnStart = 100,
            EnemyHpOnEnd = 150,
            BossHPs = [777],
            DungeonHPMultiModifier = 2,
            EndlessDungeonHPMultiModifier = 3,
            DungeonHPFloorModifier = 1,
        };

    protected void Start(bool branched = true)
    {
        Game.With(new BranchedLevelsRemoteConfig { IsEnabled = branched }).Start();
        Level.UseFunnel(
            new LevelFunnelData
            {
                Biomes =
                [
                    new()
                    {
                        NonLoopedDungeons = [NewDungeon(), NewDungeon()],
                        LoopedDungeons = [NewDungeon(), NewDungeon(), NewDungeon()],
                    },
                    new() { LoopedDungeons = [NewDungeon(), NewDungeon()], TotalDamageMultiplier = 10 },
                ],
            }
        );
    }
}
