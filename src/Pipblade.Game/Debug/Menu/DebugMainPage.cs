/*
 * Builds the first page of the debug menu and keeps the numbers typed into it. DDMMain.Init makes
 * one instance and hands MainMenuContent to CreatePage, which runs it once to add the rows. Number
 * rows write into the fields as they change, and the buttons read those fields when pressed, so
 * values typed before a submenu is opened are still there on return.
 */
namespace Pipblade.Game.Debug.Menu;

/// <summary>The debug menu's first page, with what has been typed into it.</summary>
public sealed class DebugMainPage
{
    private const int HeroDamage = 20;

    /// <summary>
    /// Starts from the current level, and each edit copies the record with one number changed, so a
    /// new dungeon number keeps the biome and level already set.
    /// </summary>
    private LevelProgress _level = Cheats.AsTyped(Service.Level.GetCurrentLevel());
    private int _heroIndex = Service.HeroFigurineService.HeroFigurineIndex;
    private int _forwardSeconds;

    public void MainMenuContent(DDMContext page)
    {
        DDMLabel.Create(page, $"Current level no: {Service.Level.GetCurrentLevel()}");
        WalletSubmenu.Create(page);
        CombinationsSubmenu.Create(page);
        DiceUpgradesSubmenu.Create(page);
        PowerUpsSubmenu.Create(page);
        // Read once, to grey the two buttons as the page is built. The fight may end while the
        // menu stays open, so InBattle asks again at the press.
        var isInBattle = Service.GameFlow.State == GameState.Gameplay;
        DDMButton.Create(page, "Win Game", () => InBattle(Cheats.WinGame)).Usable(isInBattle);
        DDMButton.Create(page, "Lose Game", () => InBattle(Cheats.LoseGame)).Usable(isInBattle);
        DDMButton.Create(page, "Console", () => page.Main.CreatePage("Console", DebugConsole.Fill, isRoot: false));
        DDMButton.Create(page, "Reset Progress", Stage.Require<Preferences>().DeleteAll);

        page.Number("Biome number", _level.BiomeNo, number => _level = _level with { BiomeNo = number });
        page.Number("Dungeon number", _level.DungeonNo, number => _level = _level with { DungeonNo = number });
        page.Number("Level number", _level.LevelNo, number => _level = _level with { LevelNo = number });
        DDMButton.Create(
            page,
            "Start Level",
            () =>
            {
                Cheats.StartLevel(_level);
                page.Main.CloseMenu();
            }
        );

        page.Number("Hero Index", _heroIndex, SetHeroIndex);
        DDMButton.Create(page, "Damage Hero", () => Service.Player.MinusHealthCheat(HeroDamage));
        // Heroes are earned by their quests alone, so this button has nothing to do, and is greyed to say so.
        DDMButton.Create(page, "Unlock All Heroes", Service.HeroFigurineService.DebugUnlockAll).Usable(false);
        DDMButton.Create(page, "Reset All Star Challenges", Service.StarChallengeService.DebugResetAllChallenges);
        DDMButton.Create(page, "Reset All PowerUp", Service.PowerUps.CheatResetPowerUps);
        DDMCheckbox.Create(page, "All UI Unlock", Service.UI.AllUIUnlock, isOn => Service.UI.AllUIUnlock = isOn);
        DDMButton.Create(page, "Delete Cloud Save", Cheats.DeleteCloudSave);
        // Only stores the amount; each press of the button below passes it on again, so 60 pressed
        // twice forwards 60 twice.
        page.Number("Forward seconds", _forwardSeconds, seconds => _forwardSeconds = seconds);
        DDMButton.Create(page, "Forward time", () => Service.ServerTime.DebugForwardTime(_forwardSeconds));

        // One copy serves both the options shown and the lookup by index, so index 1 is the second
        // option listed.
        List<string> languages = [.. Texts.Tables.Keys];
        DDMDropdown.Create(page, "Language", () => languages, () => 0, index => Texts.Language = languages[index]);
        DDMLabel.Create(page, DDMMain.GetBuildVersion());
    }

    /// <summary>A hero that is not in the list is the first one.</summary>
    private void SetHeroIndex(int index)
    {
        // With three heroes configured, 2 stays 2, while 3 and -1 both become 0. The corrected
        // index is the one kept and equipped.
        _heroIndex = index >= 0 && index < ConfigsData.HeroFigurineConfigs.Configs.Count ? index : 0;
        Service.HeroFigurineService.EquipHero(_heroIndex);
    }

    private static void InBattle(Action act)
    {
        if (Service.GameFlow.State == GameState.Gameplay)
            act();
    }
}
