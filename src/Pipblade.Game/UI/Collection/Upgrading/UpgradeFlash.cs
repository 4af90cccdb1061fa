namespace Pipblade.Game.UI.Collection.Upgrading;

/// <summary>The punch, flash and sparkle with which a card or a portrait greets a new level.</summary>
public sealed class UpgradeFlash : Component
{
    private static readonly Color Unlit = Color.White.WithAlpha(0f);

    private Image _flashImage = null!;
    private ParticleEmitter _upgradeFx = null!;

    /// <summary>Add it last, so that the flash lies over everything on the card.</summary>
    public static UpgradeFlash On(SceneObject card)
    {
        var node = Composing.RectOf(card);
        return node.Add(
            new UpgradeFlash
            {
                _flashImage = node.Plate(Unlit).Stretch(6f).OutOfLayout(),
                _upgradeFx = node.AddParticles(Fx.Sparkle),
            }
        );
    }

    public void Play()
    {
        var feedback = ConfigsData.Feedbacks;
        Node.KillTweens(complete: true);
        _flashImage.Color = Unlit;
        Service.UI.PunchScale(Node, new Vector3(feedback.UpgradeCardScale), feedback.UpgradeFxDuration);
        Service.UI.FlashImage(_flashImage, feedback.UpgradeCardFlashColor, feedback.UpgradeFxDuration);
        _upgradeFx.Play();
        Service.Feedbacks.Play(feedback.UpgradeHaptic);
    }
}
