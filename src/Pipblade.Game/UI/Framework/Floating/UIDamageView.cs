namespace Pipblade.Game.UI.Framework.Floating;

/// <summary>A floating text on the overlay canvas.</summary>
public sealed class UIDamageView : FloatingText
{
    private const float EdgeMargin = 16f;

    /// <summary>Screen units between the text and what it stands beside.</summary>
    private const float Gap = 8f;

    /// <summary>How many steps out from the subject a text may stand.</summary>
    private const int FarthestStep = 3;

    /// <summary>What may be covered, as a share of the text, before it counts as hidden.</summary>
    private const float Sliver = 0.02f;

    private float _originalFontSize;

    /// <summary>What the text tells of, such as the die that scored it, which it keeps clear of.</summary>
    public Node? Explains { get; private set; }

    /// <summary>Plays the text from a screen point, moved sideways as far as it takes to keep all of it on the screen.</summary>
    public void Setup(Vector2 screenPoint, string text, bool unscaledTime)
    {
        Explains = null;
        UsesUnscaledTime = unscaledTime;
        ShowDamage(text);
        var reach = MathF.Min(Label.PreferredWidth / 2f + EdgeMargin, Screen.Center.X);
        Node.ScreenPosition = screenPoint with { X = Math.Clamp(screenPoint.X, reach, Screen.Width - reach) };
    }

    /// <summary>
    /// Plays the text beside <paramref name="subject"/>: over it as a rule, or else on the first side where neither the
    /// text nor its rise lies over the subject or what is kept in sight, such as the faces of the other dice and the
    /// words on the screen; where every side would, on the one that covers least.
    /// </summary>
    public void SetupBeside(Node explains, Rect subject, string text, IReadOnlyList<Rect> kept)
    {
        Explains = explains;
        UsesUnscaledTime = false;
        ShowDamage(text);
        Node.ScreenPosition = Screen.Center;
        if (LetterArea() is not { } letters)
            return;

        var size = letters.Size;
        var below = letters.Center - Node.ScreenPosition;
        var (best, least) = (Vector2.Zero, float.MaxValue);
        foreach (var centre in Sides(subject, size, FlyDistance))
        {
            var place = OnScreen(centre, size);
            var flight = Rect.FromCorners(place - size / 2f, place + size / 2f + new Vector2(0f, FlyDistance));
            var covered = Covered(flight, subject);
            foreach (var area in kept)
                covered += Covered(flight, area);
            if (covered < least)
                (best, least) = (place, covered);
            if (covered <= Sliver * size.X * size.Y)
                break;
        }

        Node.ScreenPosition = best - below;
    }

    /// <summary>Where its letters are seen now, and where they will be seen once it has risen all the way.</summary>
    public Rect? FlightArea() =>
        LetterArea() is { } letters
            ? Rect.FromCorners(letters.Min, letters.Max + new Vector2(0f, MathF.Max(FlyDistance - Risen, 0f)))
            : null;

    /// <summary>Where its letters are seen on the screen.</summary>
    public Rect? LetterArea()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < Label.CharacterCount; i++)
        {
            var cell = Label.CharacterRect(i);
            if (cell.Width <= 0f || cell.Height <= 0f)
                continue;

            var seen = Label.RectNode.LocalAreaOnScreen(cell);
            (min, max) = (Vector2.Min(min, seen.Min), Vector2.Max(max, seen.Max));
        }

        return min.X <= max.X ? Rect.FromCorners(min, max) : null;
    }

    public void SetFontSize(float size) => Label.FontSize = size;

    /// <summary>
    /// The middles to try, nearest first: over the subject, where a pop has always risen from, then over its corners,
    /// beside it, and under it so far down that the rise stops short of it; then each a step further out.
    /// </summary>
    private static IEnumerable<Vector2> Sides(Rect subject, Vector2 size, float rise)
    {
        for (var step = 0; step < FarthestStep; step++)
        {
            var further = step * (size.Y + Gap);
            var over = subject.Max.Y + Gap + size.Y / 2f + further;
            var (left, right) = (
                subject.Min.X - Gap - size.X / 2f - further,
                subject.Max.X + Gap + size.X / 2f + further
            );
            yield return new Vector2(subject.Center.X, over);
            yield return new Vector2(right - size.X / 2f, over);
            yield return new Vector2(left + size.X / 2f, over);
            yield return new Vector2(right, subject.Center.Y);
            yield return new Vector2(left, subject.Center.Y);
            yield return new Vector2(right, subject.Min.Y);
            yield return new Vector2(left, subject.Min.Y);
            yield return new Vector2(subject.Center.X, subject.Min.Y - Gap - size.Y / 2f - rise - further);
        }
    }

    private static Vector2 OnScreen(Vector2 centre, Vector2 size)
    {
        var reach = Vector2.Min(size / 2f + new Vector2(EdgeMargin), Screen.Center);
        return Vector2.Clamp(centre, reach, Screen.Size - reach);
    }

    private static float Covered(Rect flight, Rect area)
    {
        var overlap = flight.Intersect(area);
        return overlap.Width > 0f && overlap.Height > 0f ? overlap.Width * overlap.Height : 0f;
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        // A view back from the pool tells of nothing until it is placed again.
        Explains = null;
        Node.LocalScale = Vector3.One;
        SetFontSize(_originalFontSize);
    }

    protected override void OnCreate() => _originalFontSize = Label.FontSize;

    protected override void Despawn() => Service.UI.HideUIDamage(this);

    [Template]
    private static UIDamageView Build() => Build<UIDamageView>(fontSize: 60f, flyDistance: 110f);

    [Template("EnemyFloatingText")]
    private static UIDamageView BuildForEnemies() => Build<UIDamageView>(fontSize: 76f, flyDistance: 150f);
}
