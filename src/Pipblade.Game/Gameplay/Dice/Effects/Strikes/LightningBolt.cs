namespace Pipblade.Game.Gameplay.Dice.Effects.Strikes;

/// <summary>
/// A jagged, flickering bolt that runs from its node along its own z axis, <see cref="Length"/> long before the node's
/// scale.
/// </summary>
public sealed class LightningBolt : Component
{
    private const int Kinks = 9;
    private const float Jitter = 0.28f;
    private const float FlickerSeconds = 0.06f;

    /// <summary>About as far as from the sword to an enemy.</summary>
    private const float Length = 5.5f;

    /// <summary>The bolt is drawn this far in front of the camera, so that the tray never hides it.</summary>
    private const float Depth = 8f;

    private readonly List<RibbonRenderer> _ribbons = [];

    /// <summary>Shows the bolt where its node lies for so long, and then destroys it.</summary>
    public void Flash(float seconds)
    {
        var toWorld = Node.LocalToWorld;
        var (start, end) = (
            BringForward(Vector3.Transform(Vector3.Zero, toWorld)),
            BringForward(Vector3.Transform(Vector3.UnitZ * Length, toWorld))
        );
        var flicker = new Timeline().For(this);
        for (var time = 0f; time < seconds; time += FlickerSeconds)
            flicker.InsertCallback(time, () => Zigzag(start, end));
        Node.Destroy(seconds);
    }

    [Template]
    private static LightningBolt Build()
    {
        var bolt = new Node(nameof(LightningBolt)).Add<LightningBolt>();
        foreach (var (color, width) in new[] { (Theme.Ink, 0.13f), (Tone.Blue.Light, 0.085f), (Color.White, 0.035f) })
        {
            var ribbon = new RibbonRenderer
            {
                IsInWorldSpace = true,
                Width = width,
                StartColor = color,
                EndColor = color,
                Order = 20 + bolt._ribbons.Count,
            };
            bolt._ribbons.Add(bolt.Node.Add(ribbon));
        }

        return bolt;
    }

    private static Vector3 BringForward(Vector3 point) =>
        Camera.Main is { } camera ? camera.ScreenToWorld(camera.WorldToScreen(point), Depth) : point;

    private void Zigzag(Vector3 from, Vector3 to)
    {
        var across = Vector3.Cross(to - from, Camera.Main?.Node.Forward ?? Vector3.Forward).Normalized;
        var points = new Vector3[Kinks + 1];
        for (var i = 0; i <= Kinks; i++)
        {
            var swing = i is 0 or Kinks ? 0 : CosmeticRng.Range(0.1f, 0.6f) * (i % 2 == 0 ? Jitter : -Jitter);
            points[i] = Vector3.Lerp(from, to, (float)i / Kinks) + across * swing;
        }

        foreach (var ribbon in _ribbons)
        {
            ribbon.Points.Clear();
            ribbon.Points.AddRange(points);
        }
    }
}
