/*
 * Builds a figurine from a single picture, shows the dungeon's number on its flag and plays its
 * jump. Build fills the fields that the other methods rely on, so a figurine has to come from
 * there. PlayJumpAnimation starts the clip and returns a task, which the clip's hook completes
 * through JumpAnimationFinished.
 */
namespace Pipblade.Game.Meta.Economy.Figurines;

/// <summary>A figurine standing in the world, one unit tall, with a flag for the number of its dungeon.</summary>
public sealed class HeroFigurine : Component
{
    private const string Jump = "Jump";
    private const float PunchDuration = 0.25f;

    private Node _dungeonFlag = null!;
    private Label _dungeonNumberText = null!;
    private Node _numberHolder = null!;
    private KeyedAnimator _animator = null!;
    private FrameTaskSource? _jumpFinished;

    public SpriteRenderer HeroMeshRenderer { get; private set; } = null!;

    public static HeroFigurine Build(Picture picture)
    {
        var figurine = new Node("Figurine").Add<HeroFigurine>();
        // The jump moves this child, not the root, so it never disturbs where the figurine has
        // been placed. The flag hangs from the body and jumps along.
        var body = figurine.Node.AddChild(new Node("Body"));
        figurine.HeroMeshRenderer = body.Add(
            new SpriteRenderer
            {
                Picture = picture,
                Size = Vector2.One,
                Pivot = new Vector2(0.5f, 0f),
                IsBillboard = true,
            }
        );

        var flag = figurine._dungeonFlag = body.AddChild(
            new Node("Flag") { LocalPosition = new Vector3(0.5f, 0.1f, 0.02f) }
        );
        flag.Add(
            new SpriteRenderer
            {
                Picture = Theme.Picture("Figurines/NumberFlag"),
                Size = new Vector2(0.5f, 1f),
                Pivot = new Vector2(0.15f, 0f),
                IsBillboard = true,
            }
        );
        figurine._numberHolder = flag.AddChild(
            new Node("Number") { LocalPosition = new Vector3(0.18f, 0.74f, -0.02f) }
        );
        figurine._dungeonNumberText = figurine._numberHolder.WorldLabel(0.2f);
        flag.SetActive(false);

        // Up half a unit in 0.25 seconds and down again by 0.5. The hook must stay at the landing,
        // because whoever awaits the jump goes on from there.
        var jump = new KeyedClip(0.5f)
            .Move(
                body,
                (0f, Vector3.Zero),
                (0.25f, Vector3.UnitY * 0.5f, Ease.OutQuad),
                (0.5f, Vector3.Zero, Ease.InQuad)
            )
            .Hook(0.5f, figurine.JumpAnimationFinished);
        figurine._animator = figurine.Node.Add(new KeyedAnimator());
        figurine._animator.State("Idle").Reaction(Jump, jump, next: "Idle");
        return figurine;
    }

    public void SetDungeonNumber(int dungeonNumber, bool withPunchScale)
    {
        // The flag follows the equipped figurine's setting, whichever picture this one was built
        // with.
        _dungeonFlag.SetActive(Service.HeroFigurineService.EquippedHeroData.HoldFlag);
        if (!withPunchScale)
        {
            ShowNumber();
            return;
        }

        // The old number stays until the holder is at double size, 0.25 seconds in, and the swap
        // happens there.
        new Timeline()
            .Append(_numberHolder.TweenScale(2f, PunchDuration).Eased(Ease.Linear))
            .AppendCallback(ShowNumber)
            .Append(_numberHolder.TweenScale(1f, PunchDuration).Eased(Ease.Linear));

        void ShowNumber() => _dungeonNumberText.Text = $"{dungeonNumber}";
    }

    public FrameTask PlayJumpAnimation()
    {
        _animator.Trigger(Jump);
        // A second call before the landing gets the same task, so both callers are released
        // together.
        return (_jumpFinished ??= new FrameTaskSource()).Task;
    }

    public void JumpAnimationFinished()
    {
        // The field is cleared before completing, so that a caller who jumps again straight away
        // gets a new task and not the finished one.
        var finished = _jumpFinished;
        _jumpFinished = null;
        finished?.Complete();
    }
}
