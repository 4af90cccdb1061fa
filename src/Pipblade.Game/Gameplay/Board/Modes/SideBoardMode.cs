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

    /// <param name="target">What was hit, if it shows a bar: the number stands under the bar, as the target's own does.</param>
    protected static void ShowFloatingDamage(long damage, EnemyVisual? target = null)
    {
        var number = Service.UI.ShowDamage(HitNumberPosition, NumberFormatter.FormatWithSpaces(damage));
        if (target is not null)
            number.KeepUnder(target.StatsArea);
    }

    protected void RaiseLastThrowFinished() => OnLastThrowFinished();
}
