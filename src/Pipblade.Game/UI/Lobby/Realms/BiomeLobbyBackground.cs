/*
 * Stacks a sky, a foreground and a mote emitter, and drives them all from one visibility value.
 * Build composes the layers from a LobbyScenery; the carousel then calls SetVisibility as its
 * cards move, which sets both alphas, the foreground's height and whether the motes run.
 */
namespace Pipblade.Game.UI.Lobby.Realms;

/// <summary>A realm's scenery in the lobby, which rises and fades in as its card comes to the middle.</summary>
public sealed class BiomeLobbyBackground : Component
{
    private const float ParticlesFrom = 0.5f;

    private static readonly Curve ScaleLerpCurve = Curve.Eased(Ease.OutQuad, from: 0.55f);

    private Image _sky = null!;
    private Image _foreground = null!;
    private ParticleEmitter _motes = null!;
    /// <summary>
    /// A first call with a value close to 1 changes nothing, so the scenery stays as Build left it.
    /// </summary>
    private float _lastVisibility = 1f;

    public static BiomeLobbyBackground Build(LobbyScenery scenery)
    {
        var background = Composing.Root<BiomeLobbyBackground>().Stretch();
        background._sky = background.Image(scenery.Sky).Stretch();
        background._foreground = background.Image(scenery.Foreground).Pivoted(Anchor.Bottom).Stretch();
        background._motes = background.RectNode.AddParticles(Fx.Motes);
        (background._motes.Tint, background._motes.UsesUnscaledTime) = (scenery.MoteColor, true);
        return background;
    }

    public void SetVisibility(float percentage)
    {
        if (Maths.Approximately(percentage, _lastVisibility))
            return;

        _lastVisibility = _sky.Alpha = _foreground.Alpha = percentage;
        // Only the height changes, and the bottom pivot keeps the silhouettes' feet in place while
        // they grow from 0.55 of their height.
        _foreground.Node.LocalScale = new Vector3(1f, ScaleLerpCurve.Evaluate(percentage), 1f);
        if (percentage < ParticlesFrom)
            _motes.Stop(clear: true);
        else if (!_motes.IsPlaying)
            _motes.Play();
    }
}
