namespace Pipblade.Game.Gameplay.Modes.Pvp;

/// <summary>A round of the arena: a few hands whose damage counts as points. The match's clock ends it, not the board.</summary>
public sealed class PvPBoardMode : BaseBoardMode
{
    private static readonly Vector3 DamagePosition = new(0f, 1.9f, 1.5f);

    /// <summary>The player has no hand left to play.</summary>
    public event Action OnLastThrowFinished = delegate { };

    public int PlaysLeft => PvPGameModeConfig.Current.MaxPlaysCount - BoardManager.CurrentPlaysAmount;

    public override bool CanActivateSwordFire => false;

    public override bool IsLastAttack => PlaysLeft == 1;

    private bool HasDice => Service.Bag.AvailableDice.Count > 0 || BoardManager.DiceOnBoard.Count > 0;

    public override bool Initialize()
    {
        base.Initialize();
        BoardManager.SetThrows(Service.Player.Stats.ThrowsAmount);
        GameplayWindow = Service.UI.CreateWindow<PvPGameplayWindow>(WindowGroup.Default);
        return true;
    }

    public override bool CanApplyDamageInstantly() => true;

    public override void OnDamageDealt()
    {
        var damage = BoardManager.CurrentTotalDamage;
        Service.PvpService.AddPointsForPlayer(PvpPlayerData.PlayerUid, damage);
        Service.UI.ShowDamage(DamagePosition, NumberFormatter.FormatWithSpaces(damage));
    }

    public override void OnRoundEnd()
    {
        if (PlaysLeft <= 0 || !HasDice)
        {
            OnLastThrowFinished();
            return;
        }

        Service.Feedbacks.Play(HapticType.Medium);
        BoardManager.SetState(BoardState.BeforeThrow);
        BoardManager.StartRound();
    }

    public override void Deinitialize() => Service.UI.TryClose<PvPGameplayWindow>();
}
