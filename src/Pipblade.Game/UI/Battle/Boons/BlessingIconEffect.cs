/*
 * Plays a short pop-up of a blessing's icon and then returns itself to the pool. Setup sets the
 * picture, place and scale anew on each use, since a reused instance comes back shrunk to zero.
 */
namespace Pipblade.Game.UI.Battle.Boons;

/// <summary>A blessing's icon that pops up for a moment where the blessing acts. It is pooled.</summary>
public sealed class BlessingIconEffect : Component
{
    private Image _icon = null!;
    private ParticleEmitter _fx = null!;

    public void Setup(BlessingConfig blessing, Vector3 worldPosition)
    {
        _icon.Picture = blessing.Icon;
        // Without a camera the icon appears at the screen's centre.
        Node.ScreenPosition = Service.Camera.Camera?.WorldToScreen(worldPosition) ?? Screen.Center;
        Node.LocalScale = new Vector3(0.01f);
        // Grows for 0.4 s, sparkles and waits 0.5 s, then shrinks for 0.2 s: 1.1 s in all before
        // the despawn, which must come last.
        new Timeline()
            .Append(Node.TweenScale(1f, 0.4f).Eased(Ease.OutBack))
            .AppendCallback(() => _fx.Play())
            .AppendInterval(0.5f)
            .Append(Node.TweenScale(0f, 0.2f).Eased(Ease.InOutQuad))
            .AppendCallback(() => Service.Pools.Despawn(this))
            .For(this);
    }

    [Template]
    private static BlessingIconEffect Build()
    {
        var effect = Composing.Root<BlessingIconEffect>();
        effect.Rays(Tone.Gold.Light.WithAlpha(0.7f), 380f);
        effect._icon = effect.Image().Sized(170f);
        effect._fx = effect.RectNode.AddParticles(Fx.Sparkle);
        return effect;
    }
}
