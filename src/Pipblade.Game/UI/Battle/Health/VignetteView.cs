namespace Pipblade.Game.UI.Battle.Health;

/// <summary>Flushes the screen's edges red when the player is hurt and green when healed.</summary>
public sealed class VignetteView : Component
{
    private const string PulseTrigger = "Pulse";

    private Image _vignetteImage = null!;
    private KeyedAnimator _animator = null!;
    private int _lastHealthAmount;

    public static VignetteView Build(SceneObject parent)
    {
        var view = parent.Child<VignetteView>("Vignette").Stretch();
        var image = view._vignetteImage = view.Image("Battle/EdgeGlow").Stretch().Hidden();
        image.KeepsAspect = false;
        // Health is taken as the enemy winds up, so the flush peaks when its blow lands.
        var pulse = new KeyedClip(0.95f)
            .Show(image.Node, 0f, 0.94f)
            .Track(alpha => image.Alpha = alpha, (0f, 0f), (0.4f, 0.8f, Ease.InQuart), (0.95f, 0f, Ease.OutQuad));
        view._animator = view.Node.Add(new KeyedAnimator()).State("Idle").Reaction(PulseTrigger, pulse, next: "Idle");
        return view;
    }

    protected override void OnCreate()
    {
        _lastHealthAmount = Service.Player.CurrentHealth;
        Service.Player.OnHealthChange += Flush;
    }

    protected override void OnDestroy() => Service.Player.OnHealthChange -= Flush;

    private void Flush(int health)
    {
        var before = _lastHealthAmount;
        _lastHealthAmount = health;
        // A revive has a show of its own.
        if (health == before || before == 0)
            return;

        _vignetteImage.Color = (health < before ? Tone.Red : Tone.Green).Base.WithAlpha(0f);
        _animator.Trigger(PulseTrigger);
    }
}
