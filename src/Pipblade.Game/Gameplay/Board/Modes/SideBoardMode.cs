namespace Pipblade.Game.Gameplay.Board.Modes;

/// <summary>A battle of a side mode: a few hands against something that does not strike back.</summary>
public abstract class SideBoardMode : BaseBoardMode
{
    private static readonly Vector3 HitNumberPosition = new(0f, 1.9f, 1.5f);

    /// <summary>The player has no hand left to play, in a mode that goes on regardless.</summary>
    public event Action OnLastThrowFinished = delegate { };

    public override bool CanActivateSwordFire => false;

    public override bool CanApplyDamageInstantly() => true;

    public override void Deinitialize()
    {
        if (GameplayWindow.IsAlive())
            GameplayWindow.Close();
    }

    protected static void ShowFloatingDamage(long damage) =>
        Service.UI.ShowDamage(HitNumberPosition, NumberFormatter.FormatWithSpaces(damage));

    protected void RaiseLastThrowFinished() => OnLastThrowFinished();
}
