namespace Pipblade.Game.UI.Kit;

/// <summary>A thin thumb along a list's edge that shows how much more there is. It draws nothing when all is in view.</summary>
public sealed class ScrollMark(ScrollView view) : Graphic
{
    private readonly Picture _thumb = Theme.Picture("Kit/Rounded");

    public override void Draw(DrawList list)
    {
        var (track, shown) = (RectNode.Rect, view.Viewport.Size.Y / view.Content.Size.Y);
        if (shown >= 1f)
            return;

        var length = MathF.Max(track.Height * shown, 4 * track.Width);
        var bottom = track.Min.Y + (track.Height - length) * Maths.Clamp01(view.VerticalPosition);
        var thumb = new Rect(track.Min.X, bottom, track.Width, length);
        list.DrawSliced(_thumb, thumb, Color, track.Width / (2 * _thumb.Border.Left));
    }
}
