namespace Pipblade.Game.Gameplay.Modes.Pvp;

/// <summary>A round of the arena: a few hands whose damage counts as points. The match's clock ends it, not the board.</summary>
public sealed class PvPBoardMode : SideBoardMode
{
    public override bool IsLastAttack => BoardManager.CurrentPlaysAmount + 1 == MaxPlaysCount;

    private static int MaxPlaysCount => PvPGameModeConfig.Current.MaxPlaysCount;

    public override bool Initialize()
    {
        base.Initialize();
        BoardManager.SetThrows(Service.Player.Stats.ThrowsAmount);
        GameplayWindow = Service.UI.CreateWindow<PvPGameplayWindow>(WindowGroup.Default);
        return true;
    }

    public override void OnDamageDealt()
    {
        Service.PvpService.AddPointsForPlayer(PvpPlayerData.PlayerUid, BoardManager.CurrentTotalDamage);
        ShowFloatingDamage(BoardManager.CurrentTotalDamage);
    }

    public override void OnRoundEnd()
    {
        if (!BoardManager.TryOfferNextHand(MaxPlaysCount, alwaysStart: true))
            RaiseLastThrowFinished();
    }
}
