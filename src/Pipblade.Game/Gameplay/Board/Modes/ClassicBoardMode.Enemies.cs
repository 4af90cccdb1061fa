namespace Pipblade.Game.Gameplay.Board.Modes;

// Who stands in the room, who is struck, and whose ability is acting.
public sealed partial class ClassicBoardMode
{
    public const int NoEnemy = -1;

    private int _selectedEnemyIndex = NoEnemy;
    private int _currentActivatedEnemyIndex = NoEnemy;

    /// <summary>In order of arrival. The dead stay in it until the end of the round.</summary>
    public List<EnemyVisual> CurrentEnemies { get; private set; } = [];

    public List<EnemyVisual> LivingEnemies => CurrentEnemies.FindAll(enemy => enemy.Health > 0);

    /// <summary>The hand is paused until the player taps an enemy.</summary>
    public bool IsWaitingForTarget { get; private set; }

    /// <summary>The enemy that the hand strikes.</summary>
    public EnemyVisual? SelectedEnemyVisual => ForcedTarget ?? CurrentEnemies.ElementAtOrDefault(_selectedEnemyIndex);

    /// <summary>The enemy whose ability is acting.</summary>
    public EnemyVisual? CurrentActivatedEnemy =>
        OnlyLivingEnemy ?? CurrentEnemies.ElementAtOrDefault(_currentActivatedEnemyIndex);

    private EnemyVisual? OnlyLivingEnemy => LivingEnemies is [var only] ? only : null;

    private EnemyVisual? ForcedTarget =>
        LivingEnemies.Find(enemy => enemy.EnemyConfig is TauntConfig) ?? OnlyLivingEnemy;

    public override bool CanApplyDamageInstantly() => ForcedTarget is not null;

    public void SetCurrentActivatedEnemy(int index) => _currentActivatedEnemyIndex = index;

    /// <summary>Does something late on behalf of an enemy's ability, unless that enemy has fallen since.</summary>
    public void ActAs(EnemyVisual? enemy, Action act)
    {
        if (enemy is { IsLiving: false })
            return;

        var before = _currentActivatedEnemyIndex;
        _currentActivatedEnemyIndex = enemy is null ? NoEnemy : CurrentEnemies.IndexOf(enemy);
        act();
        _currentActivatedEnemyIndex = before;
    }

    public void SetupEnemiesFromSave(List<SaveData> records) =>
        CurrentEnemies = CurrentSubmode?.SpawnEnemyVisualsFromSave(records) ?? [];

    /// <summary>Adds an enemy in the last place of the row that it makes.</summary>
    public EnemyVisual? SpawnEnemy(EnemyConfig config) =>
        SpawnEnemy(config, CurrentEnemies.Count + 1, CurrentEnemies.Count);

    /// <summary>Adds an enemy in place <paramref name="index"/> of the row for <paramref name="enemyCount"/> enemies.</summary>
    public EnemyVisual? SpawnEnemy(EnemyConfig config, int enemyCount, int index)
    {
        if (CurrentSubmode?.SpawnEnemy(new MultiEnemyData(config)) is not { } enemy)
            return null;

        CurrentEnemies.Add(enemy);
        enemy.Node.Position = BoardManager.CurrentDungeon.GetEnemyPositions(enemyCount)[index];
        return enemy;
    }

    public void ShuffleEnemies()
    {
        CurrentEnemies.Shuffle();
        var positions = BoardManager.CurrentDungeon.GetEnemyPositions(CurrentEnemies.Count);
        foreach (var (enemy, position) in CurrentEnemies.Zip(positions))
            enemy.Node.Position = position;
    }

    /// <summary>Takes it off the list at once. Its body goes a little later, unless it was the last of the room.</summary>
    public void RemoveDeadEnemy(EnemyVisual enemy)
    {
        if (!CurrentEnemies.Remove(enemy))
            return;

        enemy.EnemyData?.TryResetOnBattleEnd();
        (enemy.EnemyConfig as BossConfig)?.BossSpawnEffectRewards.ForEach(reward => reward.RevertReward(null));
        if (CurrentEnemies.Count > 0)
            ClearAwayBody(enemy).Forget();
    }

    private static async FrameTask ClearAwayBody(EnemyVisual enemy)
    {
        await FrameTask.DelayUnscaled(ConfigsData.EnemiesConfig.EnemyDeactiveAfterDeathDelay);
        if (!enemy.IsAlive())
            return;

        enemy.SetActive(false);
        enemy.SpawnDeathFx();
    }

    private void AskForTarget()
    {
        var living = LivingEnemies;
        if (living.Count == 0)
        {
            Strike(enemyIndex: 0);
            return;
        }

        IsWaitingForTarget = true;
        foreach (var enemy in living)
        {
            enemy.OnEnemyClicked += ListenEnemyClicked;
            enemy.SetTargetVisual(true);
        }
    }

    private void ListenEnemyClicked(EnemyVisual target)
    {
        IsWaitingForTarget = false;
        Strike(CurrentEnemies.IndexOf(target));
        foreach (var enemy in CurrentEnemies)
        {
            enemy.OnEnemyClicked -= ListenEnemyClicked;
            enemy.SetTargetVisual(false);
        }
    }

    private void Strike(int enemyIndex)
    {
        _selectedEnemyIndex = enemyIndex;
        BoardManager.SetHandPlayPause(false);
        (GameplayWindow as ClassicGameplayWindow)?.HideSelectEnemyToAttack();
    }
}
