namespace Pipblade.Game.Gameplay.Modes.Pvp;

/// <summary>Lights the arena green while the player holds a qualifying place, and red otherwise.</summary>
public sealed class PvpDungeonBackground(
    SpriteRenderer greenLight,
    ParticleEmitter particlesRed,
    ParticleEmitter particlesGreen
) : Component
{
    private const float ColorChangeDuration = 0.5f;

    private float _greenShare;

    public bool IsGreen { get; private set; }

    public void SetColors(bool isGreen, bool instant)
    {
        if (isGreen == IsGreen)
            return;

        IsGreen = isGreen;
        var share = isGreen ? 1f : 0f;
        var (shown, hidden) = isGreen ? (particlesGreen, particlesRed) : (particlesRed, particlesGreen);
        // A change that overtakes another also calls off its hiding, which would hide the set now shown.
        this.KillTweens();
        shown.SetActive(true);
        if (instant)
        {
            Blend(share);
            hidden.SetActive(false);
            return;
        }

        Tween.Between(_greenShare, share, ColorChangeDuration, Blend).For(this);
        // The old particles go when the change is due by the clock, even while the game's time stands still.
        Tween.After(ColorChangeDuration, () => hidden.SetActive(false)).Unscaled().For(this);
    }

    protected override void OnCreate()
    {
        Blend(0f);
        particlesGreen.SetActive(false);
        SetColors(Service.PvpService.IsPlayerInGreenZone, instant: true);
        Service.PvpService.OnPlayerAttacked += ListenPlayerAttacked;
    }

    protected override void OnDestroy() => Service.PvpService.OnPlayerAttacked -= ListenPlayerAttacked;

    private void ListenPlayerAttacked(int uid) => SetColors(Service.PvpService.IsPlayerInGreenZone, instant: false);

    private void Blend(float greenShare)
    {
        _greenShare = greenShare;
        greenLight.Color = Color.White.WithAlpha(greenShare);
        particlesGreen.Tint = Tone.Green.Light.WithAlpha(greenShare);
        particlesRed.Tint = Tone.Red.Light.WithAlpha(1f - greenShare);
        greenLight.SetActive(greenShare > 0f);
    }
}
