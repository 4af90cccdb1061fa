namespace Pipblade.Game.Meta.Economy.Loot;

/// <summary>Throws a cleared dungeon's loot onto the tray, and knows when the player has picked it all up.</summary>
public sealed class LootService : IService
{
    private const string LootTutorial = "AfterLootDropAppearOnTableTutorialConfig";

    private readonly List<LootVisual> _activeLootVisuals = [];

    public event Action OnLootSpawned = delegate { };
    public event Action OnAllLootCollected = delegate { };

    /// <summary>What the last spawn dropped, the smallest amount first.</summary>
    public IReadOnlyList<(LootConfig Config, LootboxRewardResult Result)> LatestRewardResults { get; private set; } =
    [];

    private static LootServiceConfig Config => ConfigsData.LootServiceConfig;

    /// <summary>
    /// Whether any loot thrown onto the tray may still wait to be picked up. False once every piece has been picked
    /// up, and each piece stops taking taps as it is.
    /// </summary>
    public bool IsAnyLootOut => _activeLootVisuals.Count > 0;

    /// <summary>Answers with a roll of its own, so the spawn may still come up empty.</summary>
    public bool WillReceiveLootThisLevel() => Roll().Any();

    public void SpawnLoot()
    {
        var dungeon = Service.Level.CurrentDungeon ?? throw new InvalidOperationException("Loot needs a battle.");
        var dropPoints =
            Service.Table.CharmsHolder?.Node.Get<LootDropPoints>()
            ?? throw new InvalidOperationException("The table has nowhere to drop loot.");

        // Whatever an abandoned battle left lying went with its scene.
        _activeLootVisuals.RemoveAll(pickup => !pickup.IsAlive());
        LatestRewardResults = [.. Roll().OrderBy(loot => loot.Result.Amount)];
        if (LatestRewardResults.Count > 0)
            TryStartTutorial();

        var occupied = new HashSet<Node>();
        var timeline = new Timeline().For(dungeon);
        foreach (var (config, result) in LatestRewardResults)
        {
            foreach (var amount in Config.Split(result.Amount))
                timeline.AppendCallback(() => Drop(config, result, amount)).AppendInterval(Config.BetweenLootDelay);
        }

        timeline.AppendCallback(() =>
        {
            OnLootSpawned();
            if (occupied.Count == 0)
                OnAllLootCollected();
        });

        void Drop(LootConfig config, LootboxRewardResult result, int amount)
        {
            var share = result.Clone();
            share.Amount = amount;
            var point = dropPoints.GetRandomAvailablePoint(occupied);
            occupied.Add(point);
            dungeon.EnemyItemsThrower.ThrowItemWithTween(SpawnPickup(dungeon, config, share), point.Position);
        }
    }

    private static IEnumerable<(LootConfig Config, LootboxRewardResult Result)> Roll()
    {
        var levels = Service.Level;
        var configs = levels.IsInEndlessMode ? ConfigsData.LootEndlessModeConfigs : ConfigsData.LootConfigs;
        foreach (var config in configs.Configs)
        {
            if (
                config.GetMinBiomeIdToSpawnLoot() <= levels.GetCurrentLevel().BiomeId
                && config.GetRewardForCurrentLevel() is { Amount: > 0 } result
            )
                yield return (config, result);
        }
    }

    private LootVisual SpawnPickup(Dungeon dungeon, LootConfig config, LootboxRewardResult result)
    {
        var start =
            dungeon.EnemyItemsThrower.ThrowInitialPoint + Rng.InsideUnitSphere() * Config.LootVisualThrowRandomness;
        var pickup = Config.LootVisualPrefab.Instantiate(start, Quaternion.Identity, dungeon.Node);
        _activeLootVisuals.Add(pickup);
        pickup.Setup(config, result, OnLootCollected);
        return pickup;
    }

    private void OnLootCollected(LootVisual pickup)
    {
        _activeLootVisuals.Remove(pickup);
        if (_activeLootVisuals.Count == 0)
            OnAllLootCollected();
    }

    private void TryStartTutorial()
    {
        if (!Service.Tutorial.CanStartTutorial(LootTutorial))
            return;

        Service.Tutorial.OnTutorialCompleted += ShowTapHint;
        Service.Tutorial.StartTutorial(LootTutorial);
    }

    private void ShowTapHint(string completedTutorial)
    {
        Service.Tutorial.OnTutorialCompleted -= ShowTapHint;
        if (_activeLootVisuals is not [var first, ..])
            return;

        var pointer =
            Service.UI.TryGetWindow<GameplayLootTutorialWindow>()
            ?? Service.UI.CreateWindow<GameplayLootTutorialWindow>(WindowGroup.Default);
        pointer.QueueLootTapTutorial(first);
        pointer.StartDequeuing();
    }
}
