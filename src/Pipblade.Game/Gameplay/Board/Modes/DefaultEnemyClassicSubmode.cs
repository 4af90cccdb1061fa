namespace Pipblade.Game.Gameplay.Board.Modes;

/// <summary>An ordinary fight: after each hand the dead are buried and the living strike back, until one side falls.</summary>
public sealed partial class DefaultEnemyClassicSubmode : BaseClassicSubmode
{
    private const float BetweenEnemyAttacksDelay = 0.5f;
    private const float RestoredHealthPause = 1f;

    private bool _wereEnemyEffectsReset;

    /// <summary>The player has fallen and has not been revived.</summary>
    private bool _isPlayerDown;

    /// <summary>Where the fight came to a halt while the player was down.</summary>
    private Action? _afterRevive;

    public override bool IsLastAttack => Enemies.Sum(enemy => enemy.Damage) >= Service.Player.CurrentHealth;

    private List<EnemyVisual> Enemies => ClassicBoardMode.CurrentEnemies;

    private IEnumerable<EnemyVisual> EnemiesInTurnOrder =>
        Enemies.OrderBy(enemy => enemy.Node.Position.Z).ThenBy(enemy => enemy.Node.Position.X);

    public override void Initialize(CombatRoomData combatRoomData)
    {
        base.Initialize(combatRoomData);
        BoardManager.InitSaves();
    }

    public override void Deinitialize() => ResetEnemyEffects();

    public override BaseGameplayWindow SpawnGameplayWindow() =>
        Service.UI.CreateWindow<ClassicGameplayWindow>(WindowGroup.Default);

    public override void HandleRoundEnd()
    {
        if (_isPlayerDown)
            _afterRevive = () => SettleRound(otherwise: EndEnemyTurn);
        else
            SettleRound(otherwise: PlayEnemyTurn);
    }

    /// <summary>A revive asks for the next round, but an attack out of turn can fell the player in the middle of one.</summary>
    public override bool TakeOverRoundStart()
    {
        if (!_isPlayerDown && !BoardManager.HasDiceLeft)
        {
            // Every die broke or was given up before this fight, which is lost for want of them as a round would be.
            _afterRevive = BoardManager.StartRound;
            Service.Player.GameLostType = LostType.DICE;
            HandleGameLose();
            return true;
        }

        if (!_isPlayerDown)
            return false;

        var resume = _afterRevive;
        (_isPlayerDown, _afterRevive) = (false, null);
        resume?.Invoke();
        return true;
    }

    public override void HandleGameWin()
    {
        // The results would hide the last enemy in the middle of its fall: they wait until it has been seen to die,
        // and meanwhile their pictures are painted.
        if (Service.GameFlow.CurrentGameMode is CampaignGameMode)
            WinClassicModeSequence.PaintResultsAhead();
        var timeline = BoardManager.RunRoomExit().InsertCallback(FallingTimeLeft(), null);
        if (TryRestoreHP())
            timeline.AppendInterval(RestoredHealthPause);
        timeline.AppendCallback(ResetEnemyEffects).AppendCallback(Service.GameFlow.WinCurrentGameMode);
    }

    public override void HandleGameLose()
    {
        if (_isPlayerDown)
            return;

        _isPlayerDown = true;
        if (Service.ReviveService.IsReviveAvailable)
        {
            Service.UI.CreateWindow<ReviveWindow>(WindowGroup.Popup).AddToSkipCallback(ResetEnemyEffects);
            return;
        }

        BoardManager.RunRoomExit().AppendCallback(ResetEnemyEffects).AppendCallback(Service.GameFlow.LoseGame);
    }

    public bool OnlyTotemsLeft() => Enemies.TrueForAll(enemy => enemy.IsPassiveEnemy);

    /// <summary>Undoes what the enemies' abilities changed outside the battle, once.</summary>
    public void ResetEnemyEffects()
    {
        if (_wereEnemyEffectsReset)
            return;

        _wereEnemyEffectsReset = true;
        foreach (var enemy in Enemies.ToList())
        {
            enemy.EnemyData?.TryResetOnBattleEnd();
            (enemy.EnemyConfig as BossConfig)?.BossSpawnEffectRewards.ForEach(reward => reward.RevertReward(null));
        }
    }

    private float FallingTimeLeft() =>
        BoardManager
            .CurrentDungeon.EnemyParent.GetAllInChildren<EnemyVisual>()
            .Select(body => body.DeathTimeLeft)
            .DefaultIfEmpty(0f)
            .Max();

    private void SettleRound(Action otherwise)
    {
        BuryTheDead();
        if (!OnlyTotemsLeft())
            otherwise();
        else if (Enemies.Count > 0)
            KillAllTotemSequence();
        else
            WinRoom();
    }

    // A death can summon enemies or kill others, so the list is searched anew each time.
    private void BuryTheDead()
    {
        while (Enemies.Find(enemy => !enemy.IsLiving) is { } dead)
        {
            HandleDeath(dead.EnemyConfig);
            ClassicBoardMode.RemoveDeadEnemy(dead);
        }
    }

    private void KillAllTotemSequence() =>
        BoardManager
            .NewTimeline()
            .AppendCallback(KillTotems)
            .AppendInterval(ConfigsData.EnemiesConfig.TotemAutoKillDelay)
            .AppendCallback(WinRoom);

    private void KillTotems()
    {
        foreach (var totem in EnemiesInTurnOrder.Where(enemy => enemy is { IsPassiveEnemy: true, IsLiving: true }))
        {
            totem.TakeDamage(totem.Health);
            HandleDeath(totem.EnemyConfig);
        }
    }

    private void WinRoom()
    {
        if (Service.Level is { IsLastLevelInBiome: true, IsLastLevelInDungeon: true })
            Service.EffectsTrigger.RunEffectsSequence(EffectTriggerType.OnBiomeComplete);
        HandleGameWin();
    }

    private void PlayEnemyTurn()
    {
        Service.Feedbacks.Play(HapticType.Medium);
        var context = new BoardSequenceContext(BoardManager.NewTimeline());
        Service.EffectsTrigger.RunEffectsSequence(EffectTriggerType.OnBeforeEnemyAttack, context);
        foreach (
            var enemy in EnemiesInTurnOrder.Where(enemy =>
                enemy is { IsLiving: true, IsPassiveEnemy: false, Damage: not 0 }
            )
        )
        {
            if (enemy.IsStun)
                enemy.ReduceTurn();
            else
                AppendAttacks(context.Timeline, enemy);
        }

        context.Timeline.AppendCallback(LowerPlayersShield);
        Service.EffectsTrigger.RunEffectsSequence(EffectTriggerType.OnAfterEnemyAttack, context);
        context.Timeline.AppendCallback(EndEnemyTurn);
    }

    private static void AppendAttacks(Timeline timeline, EnemyVisual enemy)
    {
        timeline.AppendCallback(Attack);
        for (var extra = 1; extra < enemy.AttackCount; extra++)
            timeline.AppendInterval(enemy.AttackAnimDuration).AppendCallback(Attack);
        timeline.AppendInterval(BetweenEnemyAttacksDelay);

        void Attack()
        {
            enemy.PlayAttackAnimation();
            Service.Player.AddHealth(-enemy.Damage);
        }
    }

    private static void LowerPlayersShield()
    {
        if (Service.Player.ShieldActive)
            Service.Player.ActivateShield(false);
    }

    private void EndEnemyTurn()
    {
        var player = Service.Player;
        if (!_isPlayerDown && player.CurrentHealth > 0 && BoardManager.HasDiceLeft)
        {
            StartNextRound();
            return;
        }

        _afterRevive = BoardManager.StartRound;
        player.GameLostType = player.CurrentHealth <= 0 ? LostType.HEALTH : LostType.DICE;
        HandleGameLose();
    }

    private void StartNextRound()
    {
        if (BoardManager.AutoStartRoundEnabled)
            BoardManager.StartRound();
    }

    /// <summary>Gives some health back at the end of a dungeon.</summary>
    private bool TryRestoreHP()
    {
        var (player, rules) = (Service.Player, HealthSystemRemoteConfig.Config);
        if (
            !Service.Level.IsLastLevelInDungeon
            || rules is not { HealthSystemEnabled: true, HealthRegenPercent01: > 0f }
        )
            return false;

        // In decimal, because 0.3f of 100 lies a hair above 30 and would round up to 31.
        var share = (int)Math.Ceiling((decimal)rules.HealthRegenPercent01 * player.MaxHealth);
        var amount = Math.Min(player.MaxHealth - player.CurrentHealth, share);
        player.AddHealth(amount);

        var icon = ConfigsData.ColorsConfig.GetTextColorsData(TextColorType.Health)?.TextSpriteId;
        var text = $"+{amount} {icon}".WrapIntoColor(TextColorType.Health);
        if (ClassicBoardMode.GameplayWindow is { } hud)
            Service.UI.ShowUIDamage(hud.HealthView.Node.Position, text);
        return true;
    }
}
