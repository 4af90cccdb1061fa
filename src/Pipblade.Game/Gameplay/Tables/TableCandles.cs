/*
 * Builds a root node with two candles, mirrored across the tray by negating X, and grows them from
 * nothing to full size when the component starts. Build hangs each candle directly under the root
 * and OnStart tweens the root's direct children, so whatever else is added at that level would
 * spring up too.
 */
namespace Pipblade.Game.Gameplay.Tables;

/// <summary>A pair of candles that spring up on the far corners of the tray.</summary>
public sealed class TableCandles : Component
{
    private const float RiseDuration = 0.35f;
    private static readonly Vector3 Corner = new(1.98f, DiceTray.RimHeight, 1.5f);

    protected override void OnStart()
    {
        foreach (var candle in Node.Children)
            candle.TweenScale(1f, RiseDuration).From(Vector3.Zero).Eased(Ease.OutBack);
    }

    [Template]
    private static TableCandles Build()
    {
        var root = new Node(nameof(TableCandles));
        AddCandle(root, Corner);
        AddCandle(root, Corner with { X = -Corner.X });
        return root.Add<TableCandles>();
    }

    private static void AddCandle(Node table, Vector3 position)
    {
        var candle = table.AddChild(
            new Node("Candle") { LocalPosition = position, LocalRotation = CameraHandler.MainRotation }
        );
        candle.Add(
            new SpriteRenderer
            {
                Picture = Theme.Picture("Tables/Royal/Candle"),
                Size = new Vector2(0.3f, 0.6f),
                Pivot = new Vector2(0.5f, 0f),
            }
        );
        // The glow hangs under its candle and not under the root, so it grows with the candle's
        // scale instead of getting a tween of its own.
        candle
            .AddChild(new Node("Glow") { LocalPosition = new Vector3(0f, 0.46f, -0.01f) })
            .Add(
                new SpriteRenderer
                {
                    Picture = Theme.Picture("Kit/Glow"),
                    Size = new Vector2(0.8f),
                    Color = Tone.Gold.Light.WithAlpha(0.55f),
                }
            );
    }
}
