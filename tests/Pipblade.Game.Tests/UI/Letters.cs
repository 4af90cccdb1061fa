namespace Pipblade.Game.Tests.UI;

/// <summary>Where a label's letters stand, rather than its frame.</summary>
internal static class Letters
{
    /// <summary>The screen rectangle round every letter that the label draws.</summary>
    public static Rect OnScreen(Label label)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < label.CharacterCount; i++)
        {
            var cell = label.CharacterRect(i);
            if (cell.Width > 0f && cell.Height > 0f)
                (min, max) = (Vector2.Min(min, cell.Min), Vector2.Max(max, cell.Max));
        }

        return label.RectNode.LocalAreaOnScreen(Rect.FromCorners(min, max));
    }
}
