namespace Pipblade.Game.Debug;

/// <summary>The cheat screen: jumps to any level, hands out anything, and forces a win or a loss.</summary>
public sealed class GameProgressCustomDebugger : CustomDebugger
{
    /// <summary>Whether the "Wallet" foldout opens unfolded.</summary>
    private const bool IsWalletOpened = false;

    public const string OnlyInBattle = "Win and Lose end a battle: open this in one.";
    public const string HeroesNote = "Does nothing here: heroes are earned by their quests alone.";

    /// <summary>The line that a press of Delete Cloud Save shows when there was no one signed in.</summary>
    public const string NothingDeletedKey = "Cheats.CloudSave.NothingDeleted";
    public const string DungeonNumberNote =
        "Dungeon Number counts after the realm's training dungeons; 0 and below are the training.";

    private int _biomeNumber = 1;
    private int _dungeonNumber = 1;
    private int _levelNumber = 1;
    private int _heroIndex;
    private bool _allUIUnlocked;
    private bool _hideUI;
    private bool _greenScreen;

    public override bool ReSetupScreenOnShown => true;

    public override string GetTitle() => "Cheat Section";

    public override int GetOrderIndex() => 0;

    public override void SetupScreen(DebugScreen screen)
    {
        var level = Service.Level.GetCurrentLevel();
        screen.Label($"Current level: {level}");
        screen.Label(InPlay);
        screen.Toggle("Hide UI", _hideUI, SetHideUI);
        screen.Toggle("GreenScreen Background", _greenScreen, SetGreenScreenBackground);
        screen.Foldout("Wallet", IsWalletOpened, AddWallet);
        screen.Foldout("Combinations", false, AddCombinations);
        screen.Foldout("PowerUps", false, AddPowerUps);
        var isInBattle = Service.GameFlow.State == GameState.Gameplay;
        screen.Button("Win Game", () => EndBattle(screen, Cheats.WinGame)).Usable(isInBattle);
        screen.Button("Lose Game", () => EndBattle(screen, Cheats.LoseGame)).Usable(isInBattle);
        if (!isInBattle)
            screen.Label(OnlyInBattle);

        // The fields count as Start Level does, so that a press with nothing typed starts this dungeon again.
        var typed = Cheats.AsTyped(level);
        (_biomeNumber, _dungeonNumber, _levelNumber) = (typed.BiomeNo, typed.DungeonNo, typed.LevelNo);
        screen.InputField("Biome Number", "Biome", SetBiomeNumber, GetBiomeNumber);
        screen.InputField("Dungeon Number", "Dungeon", SetDungeonNumber, GetDungeonNumber);
        screen.InputField("Level Number", "Level", SetLevelNumber, GetLevelNumber);
        screen.Label(DungeonNumberNote);
        screen.Button(
            "Start Level",
            () =>
            {
                StartLevel();
                screen.Close();
            }
        );

        screen.Button("Reset Progress", ResetProgress);
        screen.ButtonWithInput("Hero Index", "Index", SetHeroIndex, GetHeroIndex, isPresent: false);
        // Heroes are earned by their quests alone, so this button has nothing to do, and is greyed to say so.
        screen.Button("Unlock All Heroes", Service.HeroFigurineService.DebugUnlockAll).Usable(false);
        screen.Label(HeroesNote);
        screen.Toggle("All UI Unlock", GetAllUIUnlocked(), SetAllUIUnlocked);
        // The press signs the player out either way. With no one signed in there is no cloud copy to reach, so it
        // deletes nothing, and a line says so, or the press would seem to go unheard.
        DDMLabel? nothingDeleted = null;
        screen.Button(
            "Delete Cloud Save",
            () =>
            {
                var wasSignedIn = Service.Get<AuthService>().IsAuthenticated;
                Cheats.DeleteCloudSave();
                nothingDeleted?.Node.SetActive(!wasSignedIn);
            }
        );
        nothingDeleted = screen.Label(Texts.Get(NothingDeletedKey));
        nothingDeleted.Node.SetActive(false);
        screen.Foldout(
            "Languages",
            false,
            languages => languages.RadioGroup(Texts.Tables.Keys, Texts.Language, code => Texts.Language = code)
        );
    }

    public void SetBiomeNumber(string text) => Cheats.OnNumber(number => _biomeNumber = number)(text);

    public void SetDungeonNumber(string text) => Cheats.OnNumber(number => _dungeonNumber = number)(text);

    public void SetLevelNumber(string text) => Cheats.OnNumber(number => _levelNumber = number)(text);

    public int GetBiomeNumber() => _biomeNumber;

    public int GetDungeonNumber() => _dungeonNumber;

    public int GetLevelNumber() => _levelNumber;

    /// <summary>The dungeon typed counts from the first after the one-off dungeons of the realm typed.</summary>
    public void StartLevel() => Cheats.StartLevel(new LevelProgress(_biomeNumber, _dungeonNumber, _levelNumber));

    public void SetHeroIndex(string text) =>
        Cheats.OnNumber(index => Service.HeroFigurineService.EquipHero(_heroIndex = index))(text);

    /// <summary>The index last typed, which the field shows as typed: it is not marked as the hero there is now.</summary>
    public int GetHeroIndex() => _heroIndex;

    /// <summary>Nothing else in the game reads the flag.</summary>
    public void SetAllUIUnlocked(bool isOn) => Service.UI.AllUIUnlock = _allUIUnlocked = isOn;

    public bool GetAllUIUnlocked() => _allUIUnlocked;

    public void SetHideUI(bool isOn) => Service.UI.HideAllUI(_hideUI = isOn);

    public void SetGreenScreenBackground(bool isOn) => Service.Level.SetGreenScreenBackground(_greenScreen = isOn);

    /// <summary>The current dungeon in the words that the battle and the map give it, where words can say it.</summary>
    private static string InPlay =>
        Service.Level.IsInEndlessMode
            ? $"In play: endless dungeon {DungeonCounter.Number}"
            : $"In play: {DungeonCounter.Caption} {DungeonCounter.NumberOfAll}";

    private static void AddWallet(DebugScreen screen)
    {
        foreach (var currency in Enum.GetValues<CurrencyType>())
            screen.ButtonWithInput(
                $"Add {currency.LocalizedName()}",
                "0",
                Cheats.AddCurrency(currency),
                () => Service.Wallet.GetAmountOf(currency)
            );
    }

    private static void AddCombinations(DebugScreen screen)
    {
        foreach (var (key, combo) in Service.Combinations.AllComboData)
        {
            var name = Enum.TryParse<CombinationType>(key, out var type) ? type.LocalizedName() : key;
            screen.Label(name);
            screen.ButtonWithInput(
                $"{name} Level",
                $"{combo.UpgradeLevel}",
                Cheats.OnNumber(level => combo.UpgradeLevel = level),
                () => combo.UpgradeLevel
            );
            screen.ButtonWithInput(
                $"{name} Tokens",
                $"{combo.ComboTokens}",
                Cheats.OnNumber(tokens => combo.ComboTokens = tokens),
                () => combo.ComboTokens
            );
        }
    }

    private static void AddPowerUps(DebugScreen screen)
    {
        var powerUps = Service.PowerUps;
        foreach (var name in powerUps.PowerUps.Keys)
            screen.ButtonWithInput(
                $"Add {ConfigsData.PowerUpConfigs.Configs.FirstOrDefault(it => it.Name == name)?.PowerUpNameLocalized ?? name}",
                "0",
                Cheats.OnNumber(amount => powerUps.CheatPowerUpAdd(name, amount)),
                () => powerUps.PowerUps[name]
            );
    }

    /// <summary>
    /// The endings take a battle apart, so outside one they would break the screen that is showing; their buttons are
    /// greyed there.
    /// </summary>
    private static void EndBattle(DebugScreen screen, Action end)
    {
        if (Service.GameFlow.State != GameState.Gameplay)
            return;

        end();
        screen.Close();
    }

    private static void ResetProgress()
    {
        Stage.Require<Preferences>().DeleteAll();
        SaveService.DeleteAllSaveFiles();
    }
}
