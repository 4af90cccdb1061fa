namespace Pipblade.Game.Debug;

/// <summary>The cheat screen: jumps to any level, hands out anything, and forces a win or a loss.</summary>
public sealed class GameProgressCustomDebugger : CustomDebugger
{
    private LevelProgress _level = LevelProgress.First;
    private int _heroIndex;
    private bool _hideUI;
    private bool _greenScreen;

    public override string GetTitle() => "Cheat Section";

    public override int GetOrderIndex() => 0;

    public override void SetupScreen(DebugScreen screen)
    {
        _level = Service.Level.GetCurrentLevel();
        screen.Label($"Current level: {_level}");
        screen.Toggle("Hide UI", _hideUI, isOn => Service.UI.HideAllUI(_hideUI = isOn));
        screen.Toggle(
            "GreenScreen Background",
            _greenScreen,
            isOn => Service.Level.SetGreenScreenBackground(_greenScreen = isOn)
        );
        screen.Foldout("Wallet", AddWallet);
        screen.Foldout("Combinations", AddCombinations);
        screen.Foldout("PowerUps", AddPowerUps);
        screen.Button("Win Game", () => EndBattle(screen, Cheats.WinGame));
        screen.Button("Lose Game", () => EndBattle(screen, Service.GameFlow.LoseGame));

        screen.InputField(
            "Biome Number",
            $"{_level.BiomeNo}",
            Cheats.OnNumber(number => _level = _level with { BiomeNo = number })
        );
        screen.InputField(
            "Dungeon Number",
            $"{_level.DungeonNo}",
            Cheats.OnNumber(number => _level = _level with { DungeonNo = number })
        );
        screen.InputField(
            "Level Number",
            $"{_level.LevelNo}",
            Cheats.OnNumber(number => _level = _level with { LevelNo = number })
        );
        screen.Button(
            "Start Level",
            () =>
            {
                Cheats.StartLevel(_level);
                screen.Close();
            }
        );

        screen.Button("Reset Progress", ResetProgress);
        screen.ButtonWithInput(
            "Hero Index",
            Cheats.OnNumber(index => Service.HeroFigurineService.EquipHero(_heroIndex = index)),
            () => _heroIndex
        );
        screen.Button("Unlock All Heroes", Service.HeroFigurineService.DebugUnlockAll);
        screen.Toggle("All UI Unlock", Service.UI.AllUIUnlock, isOn => Service.UI.AllUIUnlock = isOn);
        screen.Button("Delete Cloud Save", Cheats.DeleteCloudSave);
        screen.Foldout(
            "Languages",
            languages => languages.RadioGroup(Texts.Tables.Keys, Texts.Language, code => Texts.Language = code)
        );
    }

    private static void AddWallet(DebugScreen screen)
    {
        foreach (var currency in Enum.GetValues<CurrencyType>())
            screen.ButtonWithInput(
                $"Add {currency}",
                Cheats.AddCurrency(currency),
                () => Service.Wallet.GetAmountOf(currency)
            );
    }

    private static void AddCombinations(DebugScreen screen)
    {
        foreach (var (name, combo) in Service.Combinations.AllComboData)
        {
            screen.Label(name);
            screen.ButtonWithInput(
                $"{name} Level",
                Cheats.OnNumber(level => combo.UpgradeLevel = level),
                () => combo.UpgradeLevel
            );
            screen.ButtonWithInput(
                $"{name} Tokens",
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
                $"Add {name}",
                Cheats.OnNumber(amount => powerUps.CheatPowerUpAdd(name, amount)),
                () => powerUps.PowerUps[name]
            );
    }

    /// <summary>The endings take a battle apart, so outside one they would break the screen that is showing.</summary>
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
