/*
 * Checks the hero figurines: which progress unlocks them, when equipping one raises its event, and
 * that every configured figurine can be described and its model animated. The tests work on the
 * services and configs directly.
 */
namespace Pipblade.Game.Tests.Meta.Economy.Figurines;

public sealed class HeroFigurineTests : App.ServiceTest
{
    /// <summary>
    /// Rows give the realm and dungeon being played, then the furthest ones. The unlock falls
    /// between 2-2 and 2-3 of the furthest progress: 1-6 is not enough although its dungeon number
    /// is higher, and 2-4 counts even while realm 1 is being played.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, 6, false)]
    [InlineData(2, 2, 2, 2, false)]
    [InlineData(2, 3, 2, 3, true)]
    [InlineData(1, 3, 2, 4, true)]
    public void A_stage_figurine_follows_the_furthest_progress_and_not_the_realm_being_played(
        int realm,
        int dungeon,
        int bestRealm,
        int bestDungeon,
        bool isUnlocked
    )
    {
        Service.Level.CurrentLevel = new LevelProgress(realm, dungeon, 1);
        Service.Level.HighestCompletedLevel = new LevelProgress(bestRealm, bestDungeon, 1);

        Assert.Equal(isUnlocked, ConfigsData.HeroFigurineConfigs.GetConfig("HeroMiner")!.IsUnlocked());
    }

    [Fact]
    public void Equipping_tells_only_of_a_change_and_an_unknown_index_gives_the_first_figurine()
    {
        var (service, equipped) = (Service.HeroFigurineService, new List<string>());
        service.OnHeroEquipped += hero => equipped.Add(hero.Name);

        // Index 0 is already equipped and raises nothing, 1 raises HeroRanger, its repeat is
        // silent, and 99 falls back to the first figurine, HeroSirPip.
        foreach (var index in new[] { 0, 1, 1, 99 })
            service.EquipHero(index);

        Assert.Equal(["HeroRanger", "HeroSirPip"], equipped);
    }

    [Fact]
    public void Every_kind_of_feat_earns_a_figurine_that_says_so_and_can_jump()
    {
        var heroes = ConfigsData.HeroFigurineConfigs.Configs;
        // Fails when an unlock type exists that no figurine uses.
        Assert.Empty(Enum.GetValues<HeroUnlockType>().Except(heroes.Select(hero => hero.UnlockCondition.UnlockType)));
        Assert.All(heroes, hero => Assert.DoesNotContain("HeroUnlock", hero.GetDescription()));

        var figure = heroes[0].HeroPrefab.Instantiate();
        figure.SetDungeonNumber(3, withPunchScale: true);
        Game.Await(figure.PlayJumpAnimation());
    }
}
