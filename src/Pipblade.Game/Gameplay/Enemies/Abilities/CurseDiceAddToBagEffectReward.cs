/*
 * Puts cursed dice into the bag by way of a show on a timeline that runs while time is stopped.
 * ApplyReward checks that there is something to show and a HUD to show it on, and SpawnDice then
 * creates all the dice hidden and schedules them. Reveal shows each in turn, and Arrive adds it to
 * the bag when its flight ends.
 */
namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>Cursed dice appear before the enemies and fly into the bag, while the battle stands still.</summary>
public sealed class CurseDiceAddToBagEffectReward : AddDiceToBagEffectReward
{
    private const float PauseBeforeFlight = 0.15f;
    private const float BetweenFlights = 0.2f;

    public string AnimKey { get; init; } = "";

    private static EnemiesConfig Config => ConfigsData.EnemiesConfig;

    public override void ApplyReward(EffectData? data)
    {
        if (ClassicBoardMode.Current is not { } mode)
            return;

        // When any of these fails, no dice are added, but the enemy still performs its movement.
        if (
            DiceAmount > 0
            && !mode.BoardManager.IsDecided
            && Service.UI.TryGetWindow<ClassicGameplayWindow>() is { } hud
        )
            SpawnDice(mode.BoardManager, hud.GameplayBagView);
        mode.CurrentActivatedEnemy?.Perform(AnimKey);
    }

    private static void Reveal(Node die)
    {
        die.SetActive(true);
        // Unscaled time keeps the effect playing while the battle's time is stopped.
        EnemyVisual.SpawnFx(Config.CurseDiceSpawnFx, die.Position)?.UsesUnscaledTime = true;
    }

    private void SpawnDice(BoardManager board, GameplayBagView bag)
    {
        var timeline = board.StopTime();
        // Flights wait until all dice are out: with 3 dice the last appears after 2 spawn delays,
        // and the first leaves after 3 delays plus 0.15, the others following 0.2 apart.
        var maxDelay = Config.CurseDiceSpawnDelay * DiceAmount + PauseBeforeFlight;
        for (var i = 0; i < DiceAmount; i++)
        {
            var die = CreateDie(board.CurrentDungeon.EnemyParent, i);
            var flight = die.TweenMove(
                    board.CurrentDungeon.DiceThrower.ThrowInitialPoint,
                    Config.CurseDiceFlyToBagDuration
                )
                .Eased(Config.MoveEase)
                .OnComplete(() => Arrive(die, bag));
            timeline
                .InsertCallback(Config.CurseDiceSpawnDelay * i, () => Reveal(die))
                .Insert(maxDelay + BetweenFlights * i, flight)
                .OnKill(() => die.Destroy());
        }
    }

    private Node CreateDie(Node parent, int index)
    {
        var die = ConfigsData.BoardConfig.UIDiceVisualPrefab.Instantiate(parent);
        // Centres the row on the offset: 3 dice stand at -1, 0 and 1 spacings, 2 dice at -0.5 and
        // 0.5.
        die.Node.LocalPosition = Config.DiceOffset with { X = Config.DiceSpacing * (index - (DiceAmount - 1) / 2f) };
        die.Node.LocalRotation = CameraHandler.MainRotation;
        die.Node.LocalScale = new Vector3(DiceVisual.Size);
        die.Setup(DiceData.Of(DiceConfig));
        die.SetActive(false);
        return die.Node;
    }

    private void Arrive(Node die, GameplayBagView bag)
    {
        // The bag gets fresh data here, not the instance the visual was set up with, so a die
        // counts only once it has landed.
        Service.Bag.AddToBag(DiceData.Of(DiceConfig));
        die.SetActive(false);
        bag.AddAnimateBag();
    }
}
