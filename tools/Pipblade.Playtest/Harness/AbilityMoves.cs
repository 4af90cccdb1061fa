namespace Pipblade.Playtest.Harness;

/// <summary>Trying out an enemy ability or a rune, whoever has it in the campaign.</summary>
public static class AbilityMoves
{
    /// <summary>A boss with no ability of its own.</summary>
    public const string Host = "Stump";

    extension(GameDriver game)
    {
        /// <summary>Starts a fight against <see cref="Host"/>, whose ability fires at every chance it has.</summary>
        public BoardManager EnterAbilityBattle(string ability, BattleSetup? setup = null)
        {
            setup ??= new BattleSetup();
            return game.EnterBattle(
                setup with
                {
                    Enemies = [Host, .. setup.Enemies],
                    EnemyHealth = setup.EnemyHealth ?? 5000,
                    EnemyDamage = setup.EnemyDamage ?? 4,
                    Prepare = () =>
                    {
                        game.LendAbility(ability);
                        setup.Prepare?.Invoke();
                    },
                }
            );
        }

        /// <summary>Lasts until the game restarts, since the records are then read anew.</summary>
        public void LendAbility(string name)
        {
            var store = Stage.Require<ContentStore>();
            var ability =
                store.Find<EnemyAbility>($"Configs/EnemyAbilities/{name}")
                ?? throw game.Failure($"There is no ability '{name}'");
            Overwrite(store.Find<EnemyConfig>($"Configs/Enemies/{Host}"), nameof(EnemyConfig.Ability), ability);
            Overwrite(ability.Effect, nameof(HasChanceEnemyEffect.Chance), 1f);
        }

        /// <summary>Unlocks a rune that then fires at every chance it has.</summary>
        public RuneData GrantRune(string name, int upgrades = 0)
        {
            var config = ConfigsData.RuneConfigs.GetConfig(name) ?? throw game.Failure($"There is no rune '{name}'");
            var rune = Service.RuneService.GetRuneData(config);
            rune.ScrapsAmount = config.UnlockShardsAmount;
            rune.Unlock();
            rune.SetCounter(upgrades);
            Overwrite(config.Effect, nameof(HasChanceRuneEffect.Chance), 1f);
            Overwrite(config.Effect, nameof(HasIncrementableChanceRevertableRuneEffect.InitialApplyChance), 1f);
            return rune;
        }
    }

    private static void Overwrite(object? record, string property, object value) =>
        record?.GetType().GetProperty(property)?.SetValue(record, value);
}
