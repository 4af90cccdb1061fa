namespace Pipblade.Game.Gameplay.Dungeons.Scene;

/// <summary>
/// Where enemies stand behind the tray. A summoned one is put down without moving the rest, so while any two are too
/// close their drawings step aside; their own positions, which are saved and order their attacks, stay as they are.
/// </summary>
public sealed class EnemyFormation : Component
{
    private const float FrontRow = 1.98f;
    private const float BackRowDepth = 0.55f;
    private const float WidestSpacing = 1.75f;

    /// <summary>How far the outermost enemy stands from the middle: further right, its bars or its ward would run under the power-ups.</summary>
    private const float Reach = 1.15f;

    private const int LongestSingleRow = 3;

    /// <summary>
    /// How much higher than the front row's the back row's bars float, on top of what its depth already lifts them, so
    /// that they clear the front row's bars and badges.
    /// </summary>
    private const float BackRowLift = 0.15f;

    /// <summary>In a row of three or four, how much higher every other enemy's bar floats, clear of its neighbours'.</summary>
    private const float StaggerLift = 0.3f;

    private const float StepSpeed = 9f;

    /// <summary>An enemy nearer than this has left the line to raid the tray.</summary>
    private const float TrayEdge = 1.5f;

    /// <summary>The least room between two ability bubbles side by side.</summary>
    private const float BubbleGap = 8f;

    /// <summary>Where an ability bubble's right edge may reach on the screen: that much short of the column of power-ups.</summary>
    private const float BubblesRight = Screen.Width - BaseGameplayWindow.EdgeMargin - PowerUpButton.Side - BubbleGap;

    private readonly List<EnemyVisual> _line = [];
    private readonly List<(BossAbilityView View, Rect Resting)> _bubbles = [];
    private readonly List<(float Sum, int Count)> _runs = [];
    private int _lastCount;

    /// <summary>The standing points of that many enemies, from left to right.</summary>
    public static List<Vector3> Positions(int count)
    {
        // A loop, as a query from a range into this struct would have its code compiled as the first battle begins.
        var positions = new List<Vector3>(count);
        for (var index = 0; index < count; index++)
            positions.Add(Position(index, count));
        return positions;
    }

    protected override void OnLateUpdate()
    {
        GatherLine();
        var count = _line.Count;
        var scale = count < 2 ? 1f : MathF.Min(1f, 0.2f + Spacing(count) * 0.44f);
        var blend = _lastCount == 0 ? 1f : Maths.Clamp01(Time.UnscaledDelta * StepSpeed);
        var isCrowded = IsCrowded();
        var head = count > LongestSingleRow ? _line.Max(enemy => enemy.PictureHeight) * scale : 0f;
        for (var i = 0; i < count; i++)
        {
            var enemy = _line[i];
            enemy.MakeRoom(
                isCrowded ? Position(i, count) - enemy.Node.Position with { Y = 0f } : Vector3.Zero,
                scale,
                blend,
                count > LongestSingleRow ? head + Lift(i, count) : null
            );
            if (count != _lastCount)
                enemy.ShareScreenAmong(count);
        }

        _lastCount = count;
        LayOutBubbles();
    }

    /// <summary>
    /// Lays the open ability bubbles out as a row on the screen: each as near as it can be to the middle of its own
    /// enemy, with room between neighbours, and between the screen's left margin and the column of power-ups. Where
    /// they are too many for that room, they share what there is evenly.
    /// </summary>
    private void LayOutBubbles()
    {
        _bubbles.Clear();
        foreach (var enemy in _line)
        {
            var view = enemy.AbilityView;
            if (view.RestingBubbleOnScreen is { } rest)
                InsertBubble(view, rest);
            else
                view.ShiftBubble(0f);
        }

        var count = _bubbles.Count;
        if (count == 0)
            return;

        var widths = 0f;
        foreach (var (_, rest) in _bubbles)
            widths += rest.Width;
        var (left, right) = (BaseGameplayWindow.EdgeMargin, BubblesRight);
        var gap = count < 2 ? 0f : MathF.Min(BubbleGap, (right - left - widths) / (count - 1));

        // Less the widths and gaps of those to its left, each bubble's left edge must be no less than the one before:
        // the nearest such edges to where each would stand by itself are the means of the runs that would cross.
        _runs.Clear();
        var before = 0f;
        foreach (var (_, rest) in _bubbles)
        {
            var run = (Sum: rest.Min.X - before, Count: 1);
            while (_runs.Count > 0 && _runs[^1].Sum / _runs[^1].Count >= run.Sum / run.Count)
            {
                run = (run.Sum + _runs[^1].Sum, run.Count + _runs[^1].Count);
                _runs.RemoveAt(_runs.Count - 1);
            }

            _runs.Add(run);
            before += rest.Width + gap;
        }

        var (lowest, highest) = (left, right - (before - gap));
        var (index, offset) = (0, 0f);
        foreach (var (sum, runCount) in _runs)
        {
            var edge = Math.Clamp(sum / runCount, lowest, MathF.Max(lowest, highest));
            for (var i = 0; i < runCount; i++, index++)
            {
                var (view, rest) = _bubbles[index];
                view.ShiftBubble(edge + offset - rest.Min.X);
                offset += rest.Width + gap;
            }
        }
    }

    private void InsertBubble(BossAbilityView view, Rect rest)
    {
        var place = _bubbles.Count;
        while (place > 0 && _bubbles[place - 1].Resting.Center.X > rest.Center.X)
            place--;
        _bubbles.Insert(place, (view, rest));
    }

    /// <summary>How far above the tallest head of the line the bar of a crowd's enemy floats, so that no two bars cover each other.</summary>
    private static float Lift(int index, int count) =>
        (index % 2 == 1 ? BackRowLift : 0f) + (count > 5 && index / 2 % 2 == 1 ? StaggerLift : 0f);

    private static float Spacing(int count) =>
        count < 2 ? WidestSpacing : MathF.Min(WidestSpacing, 2f * Reach / (count - 1));

    private static Vector3 Position(int index, int count) =>
        new(
            (index - (count - 1) / 2f) * Spacing(count),
            0f,
            FrontRow + (count > LongestSingleRow && index % 2 == 1 ? BackRowDepth : 0f)
        );

    private void GatherLine()
    {
        _line.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (
                Node.Children[i] is { IsActive: true } child
                && child.Get<EnemyVisual>() is { } enemy
                && child.Position.Z > TrayEdge
            )
                InsertFromLeft(enemy);
        }
    }

    private void InsertFromLeft(EnemyVisual enemy)
    {
        var place = _line.Count;
        while (place > 0 && _line[place - 1].Node.Position.X > enemy.Node.Position.X)
            place--;
        _line.Insert(place, enemy);
    }

    private bool IsCrowded()
    {
        for (var i = 1; i < _line.Count; i++)
        {
            if (_line[i].Node.Position.X - _line[i - 1].Node.Position.X < Spacing(_line.Count) * 0.9f)
                return true;
        }

        return false;
    }
}
