namespace Pipblade.Game.Gameplay.Enemies.Visuals;

/// <summary>The movements that every enemy can make. Its drawing is squashed, tipped and thrown about by its feet.</summary>
public static class EnemyAnimations
{
    public const string Idle = nameof(Idle);
    public const string TakeDamage = nameof(TakeDamage);
    public const string Die = nameof(Die);
    public const string Attack = nameof(Attack);
    public const string Angry = nameof(Angry);

    /// <summary>Rises and glows, for an ability that works at a distance.</summary>
    public const string Cast = nameof(Cast);

    /// <summary>Crouches and trembles for 0.6 seconds, before a blow out of turn.</summary>
    public const string WindUp = nameof(WindUp);

    /// <summary>Gapes and snaps shut, in 0.6 seconds.</summary>
    public const string Bite = nameof(Bite);

    /// <summary>
    /// How long a fall lasts, from the blow to the flattened body fading away: as long as the pause after a death and the
    /// shrinking of the bar, so that the bar never hangs over an empty place.
    /// </summary>
    public const float FallLength = 0.95f;

    /// <summary>
    /// When the body, sinking flat, starts to fade: as the bar starts to shrink, a quarter second before the end, so
    /// that the two go at one pace and the bar never stands over ground that is already empty.
    /// </summary>
    private const float FadeFrom = FallLength - 0.25f;

    private const string Enter = nameof(Enter);

    private static readonly Vector2 Rest = Vector2.One;
    private static readonly Color Rage = Color.Hex(0xff8a78);

    public static KeyedAnimator AddTo(Node body, SpriteRenderer sprite, SpriteRenderer shadow, SpriteRenderer frost)
    {
        var animator = body.Add(new KeyedAnimator());
        animator
            .State(Enter, Entering(body), next: Idle)
            .State(Idle, Breathing(body))
            .Reaction(Die, Falling(body, sprite, shadow, frost));
        React(TakeDamage, Flinching(body));
        React(Attack, Lunging(body));
        React(Angry, Raging(body, sprite));
        React(Cast, Casting(body, sprite));
        React(WindUp, WindingUp(body, sprite));
        React(Bite, Biting(body));
        return animator;

        void React(string name, KeyedClip clip) =>
            animator
                .State(name, clip, next: Idle)
                .Route(null, name, trigger: name, when: () => animator.CurrentState != Die);
    }

    private static Vector2 Stretch(float amount) => new(1f - amount * 0.8f, 1f + amount);

    private static Vector3 Lift(float height) => Vector3.Up * height;

    private static KeyedClip Entering(Node body) =>
        new KeyedClip(0.45f).Squash(
            body,
            (0f, new Vector2(0.5f, 0.3f)),
            (0.18f, Stretch(0.14f), Ease.OutQuad),
            (0.45f, Rest, Ease.OutBack)
        );

    private static KeyedClip Breathing(Node body)
    {
        // Each at a pace of its own, so that a pack does not breathe in step.
        var length = CosmeticRng.Range(1.7f, 2.3f);
        return new KeyedClip(length, loop: true).Squash(
            body,
            (0f, Rest),
            (length / 2f, Stretch(-0.045f), Ease.InOutSine),
            (length, Rest, Ease.InOutSine)
        );
    }

    private static KeyedClip Flinching(Node body) =>
        new KeyedClip(0.45f)
            .Squash(body, (0f, Stretch(-0.22f)), (0.16f, Stretch(0.1f), Ease.OutQuad), (0.45f, Rest, Ease.OutBack))
            .Roll(body, (0f, 0f), (0.07f, -11f, Ease.OutQuad), (0.22f, 5f, Ease.InOutSine), (0.45f, 0f, Ease.InOutSine))
            .Move(body, (0f, Vector3.Zero), (0.09f, Lift(0.16f), Ease.OutQuad), (0.3f, Vector3.Zero, Ease.InQuad));

    private static KeyedClip Lunging(Node body) =>
        new KeyedClip(0.6f)
            .Move(
                body,
                (0f, Vector3.Zero),
                (0.26f, new Vector3(0f, 0.3f, -0.6f), Ease.OutQuad),
                (0.38f, new Vector3(0f, -0.85f, -2.6f), Ease.InQuad),
                (0.6f, Vector3.Zero, Ease.InOutSine)
            )
            .Squash(
                body,
                (0f, Rest),
                (0.08f, Stretch(-0.14f)),
                (0.26f, Stretch(0.14f)),
                (0.39f, Stretch(-0.16f) * 1.15f, Ease.InQuad),
                (0.6f, Rest)
            )
            .Roll(body, (0f, 0f), (0.26f, 9f, Ease.OutQuad), (0.38f, -7f, Ease.InQuad), (0.6f, 0f));

    private static KeyedClip Raging(Node body, SpriteRenderer sprite) =>
        new KeyedClip(0.6f)
            .Tint(color => sprite.Color = color, (0f, Color.White), (0.15f, Rage), (0.4f, Rage), (0.6f, Color.White))
            .Scale(body, (0f, 1f), (0.15f, 1.16f, Ease.OutBack), (0.42f, 1.16f), (0.6f, 1f, Ease.InOutSine))
            .Drive(Trembling(body, 0.6f));

    private static KeyedClip Casting(Node body, SpriteRenderer sprite) =>
        new KeyedClip(0.7f)
            .Track(flash => sprite.Flash = flash, (0.1f, 0f), (0.32f, 0.5f), (0.6f, 0f))
            .Move(body, (0.1f, Vector3.Zero), (0.34f, Lift(0.24f), Ease.OutQuad), (0.58f, Vector3.Zero, Ease.InQuad))
            .Squash(
                body,
                (0f, Rest),
                (0.1f, Stretch(-0.14f)),
                (0.3f, Stretch(0.12f)),
                (0.6f, Stretch(-0.08f)),
                (0.7f, Rest)
            );

    private static KeyedClip WindingUp(Node body, SpriteRenderer sprite) =>
        new KeyedClip(0.6f)
            .Tint(color => sprite.Color = color, (0f, Color.White), (0.5f, Rage), (0.6f, Color.White))
            .Squash(body, (0f, Rest), (0.5f, Stretch(-0.22f), Ease.OutQuad), (0.6f, Rest))
            .Drive(Trembling(body, 0.6f));

    private static KeyedClip Biting(Node body) =>
        new KeyedClip(0.6f).Squash(
            body,
            (0f, Rest),
            (0.14f, Stretch(0.24f), Ease.OutQuad),
            (0.24f, Stretch(-0.26f), Ease.InQuad),
            (0.36f, Stretch(0.1f)),
            (0.46f, Stretch(-0.12f)),
            (0.6f, Rest)
        );

    private static KeyedClip Falling(Node body, SpriteRenderer sprite, SpriteRenderer shadow, SpriteRenderer frost) =>
        new KeyedClip(FallLength)
            .Track(flash => sprite.Flash = flash, (0f, 1f), (0.18f, 0f), (0.45f, 0f), (0.7f, 1f))
            .Track(grey => sprite.Grey = grey, (0f, 0f), (0.3f, 0.85f))
            .Move(body, (0f, Vector3.Zero), (0.18f, Lift(0.36f), Ease.OutQuad), (0.38f, Vector3.Zero, Ease.InQuad))
            .Roll(body, (0f, 0f), (0.18f, -16f, Ease.OutQuad), (0.38f, 0f, Ease.InQuad))
            .Squash(
                body,
                (0f, Stretch(-0.2f)),
                (0.18f, Stretch(0.16f), Ease.OutQuad),
                (0.38f, Rest),
                (0.48f, Stretch(-0.42f), Ease.OutQuad),
                (FallLength, new Vector2(1.5f, 0.06f), Ease.InQuad)
            )
            .Track(
                alpha => sprite.Color = shadow.Color = Color.White.WithAlpha(Math.Clamp(alpha, 0f, 1f)),
                (FadeFrom, 1f),
                (FallLength, 0f, Ease.InBack)
            )
            .Hook(0f, () => frost.SetActive(false));

    private static Action<float> Trembling(Node body, float length) =>
        time =>
            body.LocalRotation = Quaternion.Euler(
                0f,
                0f,
                4f * MathF.Sin(time * 55f) * MathF.Sin(time / length * MathF.PI)
            );
}
