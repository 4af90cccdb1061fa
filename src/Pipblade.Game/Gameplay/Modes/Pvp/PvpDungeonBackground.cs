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
        this.KillTweens();
        if (instant)
            Blend(share);
        else
            Tween.Between(_greenShare, share, ColorChangeDuration, Blend).For(this);
    }

    protected override void OnCreate()
    {
        Blend(0f);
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
        particlesGreen.SetActive(greenShare > 0f);
        particlesRed.SetActive(greenShare < 1f);
    }
}
