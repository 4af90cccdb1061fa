namespace Pipblade.Game.UI.Battle.Boosts;

/// <summary>The reroll is spent in the middle of a round, so its button also wakes when that happens.</summary>
public sealed class RerollPowerUpButton : PowerUpButton
{
    protected override void OnStart()
    {
        base.OnStart();
        Service.Player.OnRerollConsumed += RerollConsumeListner;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Service.Player.OnRerollConsumed -= RerollConsumeListner;
    }

    private void RerollConsumeListner() => BoardStateListener();
}
