namespace Pipblade.Game.UI.Framework.Floating;

/// <summary>A floating number that stands in the world.</summary>
public sealed class DamageView : FloatingText
{
    private const float Scatter = 0.1f;
    private const int OverParticles = 1000;
    private const float WorldScale = 0.005f;

    /// <summary>Screen units between its letters, risen as high as they go, and what it stands under.</summary>
    private const float Gap = 12f;

    /// <summary>What the number rides on, if anything.</summary>
    public Node? DamageReceiver { get; private set; }

    /// <summary>What the number tells of and keeps clear of, such as the bar of the enemy that it hit.</summary>
    public RectNode? Explains { get; private set; }

    /// <summary>
    /// Stands it under <paramref name="kept"/>, about its middle, so low that neither its rise nor its fade reaches
    /// it: an enemy's bar stays in sight while the number of the hit tells what it lost.
    /// </summary>
    public void KeepUnder(RectNode kept)
    {
        Explains = kept;
        if (Camera.Main is not { } camera)
            return;

        var area = kept.ScreenRect;
        var depth = camera.DepthOf(Node.Position);
        // Seen in perspective, a move is not quite as long everywhere: a second step takes up what the first left.
        for (var step = 0; step < 2 && SeenArea(risen: true) is { } risen; step++)
        {
            var wanted = new Vector2(area.Center.X, area.Min.Y - Gap - risen.Height / 2f);
            Node.Position += camera.ScreenToWorld(wanted, depth) - camera.ScreenToWorld(risen.Center, depth);
        }
    }

    /// <summary>Where its letters are seen as it faces the viewer, now or once it has risen all the way.</summary>
    public Rect? SeenArea(bool risen = false)
    {
        if (Camera.Main is not { } camera || Label.CharacterCount == 0)
            return null;

        var label = Label.Node;
        var lift = risen ? Node.ToWorld(new Vector3(0f, FlyDistance - Risen, 0f)) - Node.Position : Vector3.Zero;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < Label.CharacterCount; i++)
        {
            var cell = Label.CharacterRect(i);
            if (cell.Width <= 0f || cell.Height <= 0f)
                continue;

            for (var corner = 0; corner < 4; corner++)
            {
                var local = (cell.Min + cell.Size * new Vector2(corner & 1, corner >> 1)).WithZ() * label.WorldScale;
                var seen = camera.WorldToScreen(label.Position + lift + camera.Node.Rotation.Rotate(local));
                (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
            }
        }

        return min.X <= max.X ? Rect.FromCorners(min, max) : null;
    }

    public void AttachTo(Node? receiver)
    {
        (DamageReceiver, Explains) = (receiver, null);
        if (receiver is not null)
            Node.Spawn(receiver).LocalPosition = new Vector3(RandomOffset(), RandomOffset(), 0f);
        Node.WorldScale = new Vector3(WorldScale);
    }

    protected override void Despawn() => Service.UI.HideDamage(this);

    private static float RandomOffset() => CosmeticRng.Range(-Scatter, Scatter);

    /// <summary>
    /// The ink round a hit's number, thicker than a label's: the number stands over the enemy's own drawing, however
    /// light, and reads there by its ink alone.
    /// </summary>
    private const float InkWidth = 0.17f;

    /// <summary>
    /// A fading number lets the art through and its ink goes first, so over a light enemy it would hang there as a pale
    /// ghost: this one stays whole about as long as a fading one is seen, and goes out quickly.
    /// </summary>
    private const float QuickFade = 0.12f;
    private const float Hold = 0.18f;

    [Template]
    private static DamageView Build() =>
        Build<DamageView>(fontSize: 120f, flyDistance: 110f)
            .With(view =>
            {
                (view.Label.IsBillboard, view.Label.Order) = (true, OverParticles);
                (view.Label.OutlineWidth, view.FadeTime, view.HoldTime) = (InkWidth, QuickFade, Hold);
            });
}
