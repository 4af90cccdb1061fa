/*
 * Keeps one blessing's icon, tooltip and activation effect. Build binds the view to its config and
 * leaves it hidden; UpdateState then supplies the data that decides whether it is seen and what
 * the tooltip says. PlayActivationFX words its text from that same stored data.
 */
namespace Pipblade.Game.UI.Battle.Boons;

/// <summary>One blessing on the battle screen. It is seen only while it is active, and flashes when it acts.</summary>
public sealed class BlessingGameplayView : Component
{
    private RectNode _activeContent = null!;
    private ParticleEmitter _activationFX = null!;
    private TooltipOnHoldShower _tooltipOnHoldShower = null!;
    /// <summary>
    /// Null until the first UpdateState, and passed on as such if the effect plays before then.
    /// </summary>
    private BlessingData? _blessingData;

    public BlessingConfig BlessingConfig { get; private set; } = null!;

    public static BlessingGameplayView Build(SceneObject parent, BlessingConfig blessing)
    {
        var view = parent.Child<BlessingGameplayView>(blessing.Name).Sized(Theme.TouchSize).Hidden();
        view.BlessingConfig = blessing;
        view._activeContent = view.Child("Active").Stretch();
        view._activeContent.Glow(Tone.Gold.Light.WithAlpha(0.45f), 150f);
        view._activeContent.Image(blessing.Icon).Sized(88f);
        // Stands beside the active content, not inside it, so the punch in PlayActivationFX does
        // not scale the sparkle.
        view._activationFX = view.Child("Sparkle").Scaled(0.6f).AddParticles(Fx.Sparkle);
        view._tooltipOnHoldShower = view.Node.Add<TooltipOnHoldShower>();
        return view;
    }

    public void UpdateState(BlessingData data)
    {
        _blessingData = data;
        SetActive(data.IsActive);
        _tooltipOnHoldShower.Setup(
            TooltipWindow.Describe(BlessingConfig.UINameLocalized, BlessingConfig.Description(data))
        );
    }

    public void PlayActivationFX()
    {
        _activationFX.Play();
        Service.UI.ShowUIDamage(Node.Position, BlessingConfig.ApplyEffectText(_blessingData));
        // Finishes a running punch first, so that quick repeats start from the resting scale and
        // do not add up.
        _activeContent.KillTweens(complete: true);
        _activeContent.PunchScale(0.25f, 0.25f);
    }
}
