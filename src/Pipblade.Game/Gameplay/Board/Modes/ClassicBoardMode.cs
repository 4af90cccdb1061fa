namespace Pipblade.Game.Gameplay.Board.Modes;

/// <summary>The battle of a classic or endless run: hands strike the room's enemies, and its submode does the rest.</summary>
public sealed partial class ClassicBoardMode : BaseBoardMode
{
    private readonly List<Timeline> _volleys = [];

    /// <summary>The mode of the battle being fought, if that is a classic one.</summary>
    public static ClassicBoardMode? Current => BoardManager.Current?.CurrentBoardMode as ClassicBoardMode;

    /// <summary>Null only when the room turned out to hold no fight.</summary>
    public BaseClassicSubmode? CurrentSubmode { get; private set; }

    public override bool IsLastAttack => CurrentSubmode?.IsLastAttack ?? false;
    public override bool IsGoldMine => CurrentSubmode?.IsGoldMine ?? false;

    public override bool CanActivateSwordFire =>
        OnlyLivingEnemy is { } enemy && BoardManager.CurrentTotalDamage >= enemy.MaxHealth;

    private static CombatRoomData? Room => Service.Level.CurrentLevelData.RoomData as CombatRoomData;

    public override bool Initialize()
    {
        if (Room is not { } room)
        {
            var level = Service.Level.GetCurrentLevel();
            Log.Error($"Failed to initialize ClassicBoardMode: RoomData is not CombatRoomData. {level}");
            return false;
        }

        base.Initialize();
        var submode = CurrentSubmode = CreateSubmode(room);
        submode.ClassicBoardMode = this;
        submode.Initialize(room);

        DressDungeon(room);
        if (CurrentEnemies.Count == 0)
            StartAfresh(submode, room);
        if (!BoardManager.WasRestoredFromSave && !HealthSystemRemoteConfig.Config.HealthSystemEnabled)
            Service.Player.SetInitialHealth();

        BoardManager.SetThrows(Service.Player.Stats.ThrowsAmount);
        GameplayWindow = submode.SpawnGameplayWindow();
        BoardManager.OnHandPlayWaitingForEnemySelection += AskForTarget;
        return true;
    }

    public override bool TakeOverRoundStart() => CurrentSubmode?.TakeOverRoundStart() ?? false;

    public override void OnDamageDealt()
    {
        CurrentSubmode?.OnDamageDealt();
        var damage = long.CreateSaturating(
            (Int128)BoardManager.CurrentTotalDamage * (CurrentSubmode?.DamageMultiplier ?? 1)
        );
        Service.Player.TryUpdateHighscore(damage);

        // The second blow of a double hit may find nobody left standing.
        SelectedEnemyVisual?.TakeDamage(damage);
        AddModeDamage(damage);
    }

    /// <summary>Keeps the round from being settled until <paramref name="volley"/> has dealt all its damage.</summary>
    public void HoldRoundEndFor(Timeline volley) => _volleys.Add(volley);

    public override void OnRoundEnd()
    {
        _volleys.RemoveAll(volley => !volley.IsAlive());
        if (_volleys.Count > 0)
        {
            _volleys[0].OnComplete(OnRoundEnd);
            return;
        }

        CurrentSubmode?.HandleRoundEnd();
        _selectedEnemyIndex = NoEnemy;
    }

    public override void Deinitialize()
    {
        if (GameplayWindow.IsAlive())
            GameplayWindow.Close();
        CurrentSubmode?.Deinitialize();
        CurrentEnemies.ForEach(enemy => enemy.OnEnemyClicked -= ListenEnemyClicked);
        BoardManager.OnHandPlayWaitingForEnemySelection -= AskForTarget;
    }

    private static BaseClassicSubmode CreateSubmode(CombatRoomData room) =>
        room switch
        {
            TreasureHuntRoomData { TreasureChestConfig: { } chest } => new TreasureChestClassicSubmode(chest),
            GoldMineRoomData => new GoldMineClassicSubmode(),
            _ => new DefaultEnemyClassicSubmode(),
        };

    private void DressDungeon(CombatRoomData room)
    {
        var (level, dungeon) = (Service.Level, BoardManager.CurrentDungeon);
        dungeon.Data = level.CurrentDungeonPrefab;
        dungeon.SetBackgroundMaterial(BackdropOf(room));
    }

    /// <summary>The backdrop of a fight in the current realm: its boss's where a boss stands first.</summary>
    public static Material BackdropOf(CombatRoomData room)
    {
        var level = Service.Level;
        var isBossRoom = level.ActiveBiome.GetEnemiesConfigs(room) is [{ EnemyConfig.EnemyType: EnemyType.Boss }, ..];
        return ConfigsData.ColorsConfig.GetBackgroundMaterial(level.GetCurrentLevel().BiomeId, isBossRoom);
    }

    /// <summary>For a new battle, and for a resumed one whose save brought back nothing to hit.</summary>
    private void StartAfresh(BaseClassicSubmode submode, CombatRoomData room)
    {
        CurrentEnemies = submode.SpawnEnemyVisuals(Service.Level.ActiveBiome);

        // A treasure room is never saved, but the bag that it has drawn from is.
        if (room is TreasureHuntRoomData && Service.GameFlow.IsBattleInProgress)
            Service.Bag.ReturnUsedDiceToBag(keep: []);
    }
}
