namespace Pipblade.Game.Gameplay.Dungeons.Scene;

/// <summary>The place of one battle: backdrop, tray and the ground that enemies stand on. It owns the battle's board.</summary>
public partial class Dungeon : Component
{
    private const float AbandonDelay = 0.5f;

    /// <summary>The levels and map of the dungeon that this battle is a room of; the side modes have none.</summary>
    public DungeonData? Data { get; set; }

    public BoardManager BoardManager { get; } = new();

    /// <summary>It comes with the table.</summary>
    public DiceTray Tray =>
        TableParent.GetInChildren<DiceTray>(includeInactive: true)
        ?? throw new InvalidOperationException("The table has not been set up.");

    public RigidbodiesThrower DiceThrower => Tray.DiceThrower;

    /// <summary>Set for a place that belongs to no realm: it keeps its backdrop, and its motes have this colour.</summary>
    protected Color? OwnLight { get; init; }

    /// <summary>Whether a battle that cannot be set up waits for game time, rather than real time, before the run ends.</summary>
    protected virtual bool AbandonsInGameTime => false;

    /// <summary>Sets the battle up and starts it. One that cannot be set up ends the run.</summary>
    public virtual void Initialize(BaseGameMode gameMode)
    {
        if (!SetUpBoard(gameMode))
            return;

        StartBattle();
        BoardManager.OnAllDiceSettled += TryStartPowerUpTutorial;
    }

    /// <summary>Throws the first hand, unless the battle was restored with one on the tray.</summary>
    public virtual void StartBattle()
    {
        if (BoardManager.BoardState == BoardState.BeforeThrow)
            BoardManager.StartRound();
    }

    /// <inheritdoc cref="EnemyFormation.Positions"/>
    public List<Vector3> GetEnemyPositions(int enemyCount)
    {
        var positions = EnemyFormation.Positions(enemyCount);
        for (var index = 0; index < positions.Count; index++)
            positions[index] += EnemyParent.Position;
        return positions;
    }

    /// <summary>Puts a lone thing to hit where a single enemy would stand.</summary>
    public T SpawnTarget<T>(ITemplate<T> template)
        where T : EnemyVisual
    {
        var target = template.Instantiate(EnemyParent);
        target.Node.Position = GetEnemyPositions(1)[0];
        return target;
    }

    public void SetBackgroundMaterial(Material material)
    {
        if (OwnLight is null)
            (Background.Picture, Background.Color) = (material.Picture, material.Color);
    }

    public void ActivateGreenScreen(bool active) => _greenScreen.SetActive(active);

    /// <returns>False if the battle cannot be set up, and the run is about to end.</returns>
    protected bool SetUpBoard(BaseGameMode gameMode)
    {
        Service.Table.SpawnTable(gameMode.GetTableConfig(), TableParent);
        if (BoardManager.Initialize(gameMode.GetBoardMode(), this))
            return true;

        Tween.After(AbandonDelay, Service.GameFlow.AbandonGame).Unscaled(!AbandonsInGameTime);
        return false;
    }

    protected override void OnCreate()
    {
        ActivateGreenScreen(Service.Level.IsGreenScreenBackground);
        _motes.Tint = OwnLight ?? Service.Level.ActiveBiome.BgGlowColor;
    }

    protected override void OnDestroy()
    {
        BoardManager.Deinitialize();
        BoardManager.OnAllDiceSettled -= TryStartPowerUpTutorial;
        if (Service.Level.CurrentDungeon == this)
            Service.Level.SetCurrentDungeonInstance(null);
    }

    /// <summary>Teaches the first power-up that the player has reached and not yet been shown; one to a battle.</summary>
    private void TryStartPowerUpTutorial()
    {
        if (
            !PowerUpsRemoteConfig.Config.PowerUpSystemEnabled
            || BoardManager.BoardState != BoardState.DuringRound
            || BoardManager.CurrentBoardMode is not ClassicBoardMode { CurrentSubmode: DefaultEnemyClassicSubmode }
        )
            return;

        var all = ConfigsData.PowerUpsConfig;
        (PowerUpConfig PowerUp, TutorialDataConfig? Tutorial)[] lessons =
        [
            (all.DoubleAttackConfig, all.DoubleAttackTutorialConfig),
            (all.RerollConfig, all.RerollTutorialConfig),
            (all.ShieldConfig, all.ShieldTutorialConfig),
        ];
        foreach (var (powerUp, tutorial) in lessons)
        {
            // The lesson waits for a tap on the button, which an armed power-up would never take.
            if (
                tutorial is null
                || !powerUp.IsUnlocked
                || powerUp.IsArmed
                || !Service.Tutorial.CanStartTutorial(tutorial.Name)
            )
                continue;

            BoardManager.OnAllDiceSettled -= TryStartPowerUpTutorial;
            if (!Service.PowerUps.HasPowerUp(powerUp))
                Service.PowerUps.AddPowerUp(powerUp, 1);
            Service.Tutorial.StartTutorial(tutorial.Name);
            return;
        }
    }
}
