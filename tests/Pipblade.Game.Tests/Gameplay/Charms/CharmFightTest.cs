namespace Pipblade.Game.Tests.Gameplay.Charms;

/// <summary>A fight against harmless enemies that outlast any hand.</summary>
public abstract class CharmFightTest : GameTest
{
    protected const int EnemyHealth = 100_000;

    /// <summary>The counters of the equipped charms, from the left.</summary>
    protected static int[] Counters =>
        [.. Service.Charms.EquippedCharms.Select(charm => charm.CharmData.TimesIncremented)];

    protected void Fight(string charms, int enemies = 1, Action? prepare = null, string[]? dice = null) =>
        Game.StartBattle(
            new BattleSetup
            {
                Enemies = [.. Enumerable.Repeat("Slime", enemies)],
                EnemyHealth = EnemyHealth,
                EnemyDamage = 0,
                Dice = dice ?? [],
                Prepare = () =>
                {
                    prepare?.Invoke();
                    Game.EquipCharms(charms.Split(' ', StringSplitOptions.RemoveEmptyEntries));
                },
            }
        );

    /// <returns>The damage that the hand dealt to the first enemy.</returns>
    protected long Play(string hand, string tray = "66123")
    {
        var enemy = Game.Enemies[0];
        var health = enemy.Health;
        Game.SetFaces(tray);
        Game.PlayHand(hand);
        return health - enemy.Health;
    }

    /// <summary>Equips a charm made for the test, such as one whose chance is a certainty.</summary>
    protected void Equip(CharmEffect effect) =>
        Service.Charms.EquipCharm(
            new CharmData(
                new CharmConfig
                {
                    Name = "Sample",
                    UIName = "",
                    Emblem = Game.Charm("Whetstone").Emblem,
                    Effect = effect,
                }
            ),
            Service.Charms.FindFreeSlot()
        );
}
