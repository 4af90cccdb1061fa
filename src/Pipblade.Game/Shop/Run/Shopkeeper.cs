/*
 * Draws the merchant as one picture moved by two clips: a looping idle and a one-off cheer that
 * falls back to the idle. Keepers must come from Build, since it creates the animator that Cheer
 * triggers.
 */
namespace Pipblade.Game.Shop.Run;

/// <summary>The merchant behind the counter. He breathes, and is glad of every sale.</summary>
public sealed class Shopkeeper : Component
{
    private const string Sale = "Sale";
    private const float CheerDuration = 0.9f;

    private KeyedAnimator _animator = null!;

    /// <summary>Adds him with his paws at the lower edge of his rectangle.</summary>
    public static Shopkeeper Build(SceneObject parent)
    {
        var keeper = parent.Child<Shopkeeper>().Sized(480f, 410f);
        var (calm, glad) = (Theme.Picture("Shop/Keeper"), Theme.Picture("Shop/KeeperCheering"));
        var figure = keeper.Image(calm).Pin(Anchor.Bottom);

        var idle = new KeyedClip(2.6f, loop: true).Squash(
            figure.Node,
            (0f, Vector2.One),
            (1.3f, new Vector2(0.99f, 1.025f), Ease.InOutSine),
            (2.6f, Vector2.One, Ease.InOutSine)
        );
        // The squash settles at 0.5 s, but the glad picture stays until the clip reaches 0.9 s. At
        // that point the driver puts the calm one back, so the idle does not carry on with a
        // cheering face.
        var cheer = new KeyedClip(CheerDuration)
            .Squash(
                figure.Node,
                (0f, Vector2.One),
                (0.08f, new Vector2(1.06f, 0.92f)),
                (0.22f, new Vector2(0.97f, 1.08f), Ease.OutQuad),
                (0.5f, Vector2.One, Ease.OutBack)
            )
            .Drive(seconds => figure.Picture = seconds < CheerDuration ? glad : calm);
        keeper._animator = keeper.Node.Add(new KeyedAnimator());
        keeper._animator.State("Idle", idle).Reaction(Sale, cheer, next: "Idle");
        return keeper;
    }

    public void Cheer() => _animator.Trigger(Sale);
}
