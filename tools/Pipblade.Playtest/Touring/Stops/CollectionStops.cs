/*
 * Pictures the collection screens for runes, charms and swords, each stop starting its own game in
 * the lobby. The rune, charm and timed stops share Stock, which fills the collection with known
 * levels, shards, favorites and coins, so the presses that follow find cards in the state they
 * need. Other states are set just before their picture. Order matters within a stop, as each press
 * works on the window the last one left open.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>
/// Follows one rune from its card through an upgrade, then shows a locked rune, one at level 99 and
/// an upgrade refused.
/// </summary>
public sealed class RuneCollectionStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartInLobby(CollectionMoves.FavoritesOpen, () => Stock(game));
        game.OpenGear(GearTabType.Runes);
        tour.Shoot("Page");
        game.Press(game.RuneCard("EdgeRune"));
        tour.Shoot("Ready");
        game.Press("Gear.Upgrade");
        tour.Shoot("Upgraded", after: 1.2f);
        game.Press("Close");
        // Level 0 makes the rune a locked one, even though it holds 4 shards.
        tour.ShootWindow<RuneDetailsWindow>(
            window => window.Setup(game.SetRune("SunRune", 0, 4).RuneConfig),
            name: "Locked"
        );
        tour.ShootWindow<RuneDetailsWindow>(
            window => window.Setup(game.SetRune("CometRune", 99, 0).RuneConfig),
            name: "Max"
        );
        // With no coins but 100 shards, coins are all the upgrade lacks, so the press brings up
        // the exchange popup. The level is set again because the upgrade above has changed it.
        game.SetBalance(CurrencyType.Coins, 0);
        game.SetRune("EdgeRune", level: 2, shards: 100);
        game.Press(game.RuneCard("EdgeRune"));
        game.Press("Gear.Upgrade");
        tour.Shoot("Refused", after: 0.6f);
        Service.UI.TryClose<ExchangePopup>();
        tour.Shoot("RefusedVideo", after: 0.6f);
        game.Press("Close");

        // With the lobby closed, the collection is built by itself on an empty page, to be seen
        // without the gear screen around it.
        game.CloseLobby();
        var page = Service.UI.GetCanvas(WindowGroup.Default).Child("Page").Stretch();
        page.Backdrop();
        RunesCollectionView.Build(page).Init();
        tour.Shoot("Plain");
    }

    internal static void Stock(GameDriver game)
    {
        Service.Wallet.Add(CurrencyType.Coins, 650, TransactionPlacement.Unknown);
        game.SetRune("EdgeRune", level: 2, shards: 13);
        game.SetRune("FlintRune", level: 99, shards: 0);
        game.SetRune("MendingRune", level: 4, shards: 7);
        game.SetRune("EmberRune", level: 1, shards: 4);
        game.SetRune("CrownRune", level: 3, shards: 1);
        game.SetRune("HarvestRune", level: 0, shards: 11);
        game.SetRune("DewRune", level: 0, shards: 6);

        game.SetFavorites("HotPepper", "EchoShell", null);
        game.CompleteFavoriteQuest(3);
        // Upgrades the first slot four times and the second once, so the slots differ in level.
        foreach (var slot in (int[])[0, 0, 0, 0, 1])
            Service.Charms.UpgradeFavoriteCharmSlot(slot);
    }
}

public sealed class CharmCollectionStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartInLobby(CollectionMoves.FavoritesOpen, () => RuneCollectionStop.Stock(game));
        game.OpenGear(GearTabType.Charms);
        tour.Shoot("Page");
        game.Press(game.FavoriteSlot(1).UpgradeButton);
        tour.Shoot("Slot");
        game.Press("Close");
        game.Press("CharmsTab.Edit");
        tour.Shoot("Edit");
        game.Press("CharmsTab.Done");

        game.PressInList(game.CharmCard("Whetstone"));
        tour.Shoot("Info");
        // Stock fills two favorites and leaves the third empty, so Whetstone takes the free place.
        // Horseshoe then finds none left, which brings up the choice of a charm to replace.
        game.Press("CharmsTab.AddFavorite");
        game.PressInList(game.CharmCard("Horseshoe"));
        game.Press("CharmsTab.AddFavorite");
        tour.Shoot("Replace");
    }
}

/// <summary>
/// With favorites switched off, the charms are reached from the progression road instead of the
/// gear screen.
/// </summary>
public sealed class RoadCharmsStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.With(new FavouriteCharmsRemoteConfig { IsEnabled = false }).StartInLobby();
        game.OpenTab<MenuProgressionRoadButton>();
        game.Press("Charm");
        game.ScrollTo(game.CharmCard("OldGrin"));
        tour.Shoot("Window");
        game.Press(game.CharmCard("OldGrin"));
        tour.Shoot("Locked");
    }
}

/// <summary>
/// With timed upgrades on, an upgrade takes time to finish. The clock is moved 2 minutes after the
/// rune's upgrade starts and 4 after the slot's, to picture each at a later moment.
/// </summary>
public sealed class TimedCollectionStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.With(new TimedUpgradesRemoteConfig { IsEnabled = true });
        game.StartInLobby(CollectionMoves.FavoritesOpen, () => RuneCollectionStop.Stock(game));
        game.OpenGear(GearTabType.Runes);
        game.Press(game.RuneCard("EdgeRune"));
        game.Press("Gear.Upgrade");
        game.Jump(TimeSpan.FromMinutes(2));
        tour.Shoot("Rune");
        game.Press("Close");
        tour.Shoot("Runes");

        game.OpenGear(GearTabType.Charms);
        game.Press(game.FavoriteSlot(1).UpgradeButton);
        tour.Shoot("Slot");
        game.Press("Gear.Upgrade");
        game.Press("Close");
        game.Jump(TimeSpan.FromMinutes(4));
        tour.Shoot("Favorites");
    }
}

public sealed class SwordCollectionStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartInLobby().CloseLobby();
        // Every sword gets fresh data: the first two are unlocked, and scraps fall by 8 a sword,
        // as 28, 20, 12.
        foreach (var (index, config) in ConfigsData.SwordConfigs.Configs.Index())
        {
            var sword = Service.Sword.AllSwordsData[config.Name] = new SwordData(config);
            if (index < 2)
                sword.Unlock();
            sword.ScrapsAmount = 28 - 8 * index;
        }

        // Equipped only after the loop, which has replaced the data of every sword.
        Service.Sword.EquipSword(ConfigsData.SwordsConfig.InitialSword);
        tour.ShootWindow<SwordsWindow>(group: WindowGroup.Default);
    }
}
