/*
 * Builds tweens that read and write one property of a node through a pair of closures, and ties
 * them to that node with For. Plain moves, turns and sizes hand an end value to a standard blend.
 * Jumps, paths, punches and shakes go through Shaped instead, which swaps the blend's mixing
 * function for one that works out the whole vector from the start value and the progress. The
 * getter is read when the tween starts, not when the method is called, so a tween placed late in a
 * timeline sets out from where the earlier steps left the node.
 */
namespace Pipblade.Engine.Tweening;

/// <summary>Tweens of a node's place, size and turn. Their target is the node.</summary>
public static class NodeTweens
{
    /// <summary>Kills the tweens whose target this is, sparing those nested in a timeline.</summary>
    public static void KillTweens(this SceneObject target, bool complete = false) => Tween.KillAllOf(target, complete);

    /// <summary>
    /// Goes by tweens that stand alone: a node moved only from inside a timeline gives false.
    /// </summary>
    public static bool IsTweening(this SceneObject target) => Tween.AnyOf(target);

    extension(Node node)
    {
        // Writes the whole of Position at each step, so beside a tween of a single axis the one
        // that runs later in the frame decides that axis.
        public Tween<Vector3> TweenMove(Vector3 end, float duration) =>
            Tween.To(() => node.Position, value => node.Position = value, end, duration).For(node);

        // Each write takes the node's current Position and replaces X alone, so tweens of X, Y and
        // Z can run side by side, each with its own ease and duration.
        public Tween<float> TweenMoveX(float end, float duration) =>
            Tween
                .To(() => node.Position.X, value => node.Position = node.Position with { X = value }, end, duration)
                .For(node);

        public Tween<float> TweenMoveY(float end, float duration) =>
            Tween
                .To(() => node.Position.Y, value => node.Position = node.Position with { Y = value }, end, duration)
                .For(node);

        public Tween<float> TweenMoveZ(float end, float duration) =>
            Tween
                .To(() => node.Position.Z, value => node.Position = node.Position with { Z = value }, end, duration)
                .For(node);

        // Aims at a value of LocalPosition, the property that PunchPosition and ShakePosition
        // swing too, while TweenMove aims at one of Position.
        public Tween<Vector3> TweenLocalMove(Vector3 end, float duration) =>
            Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, end, duration).For(node);

        public Tween<float> TweenLocalMoveX(float end, float duration) =>
            Tween
                .To(
                    () => node.LocalPosition.X,
                    value => node.LocalPosition = node.LocalPosition with { X = value },
                    end,
                    duration
                )
                .For(node);

        public Tween<float> TweenLocalMoveY(float end, float duration) =>
            Tween
                .To(
                    () => node.LocalPosition.Y,
                    value => node.LocalPosition = node.LocalPosition with { Y = value },
                    end,
                    duration
                )
                .For(node);

        public Tween<float> TweenLocalMoveZ(float end, float duration) =>
            Tween
                .To(
                    () => node.LocalPosition.Z,
                    value => node.LocalPosition = node.LocalPosition with { Z = value },
                    end,
                    duration
                )
                .For(node);

        public Tween<Vector3> TweenScale(Vector3 end, float duration) =>
            Tween.To(() => node.LocalScale, value => node.LocalScale = value, end, duration).For(node);

        // The setter reads LocalScale afresh at each step, so a change made to Y or Z in the
        // meantime is kept.
        public Tween<float> TweenScaleX(float end, float duration) =>
            Tween
                .To(
                    () => node.LocalScale.X,
                    value => node.LocalScale = node.LocalScale with { X = value },
                    end,
                    duration
                )
                .For(node);

        public Tween<float> TweenScaleY(float end, float duration) =>
            Tween
                .To(
                    () => node.LocalScale.Y,
                    value => node.LocalScale = node.LocalScale with { Y = value },
                    end,
                    duration
                )
                .For(node);

        // Sends all three axes to the same number, each from its own start, so an uneven scale
        // such as (1, 2, 1) becomes even only at the end.
        public Tween<Vector3> TweenScale(float end, float duration) => node.TweenScale(new Vector3(end), duration);

        // Blends whole rotations, while the overload for Euler angles blends three separate
        // numbers, so the two can take different ways to the same final turn.
        public Tween<Quaternion> TweenRotate(Quaternion end, float duration) =>
            Tween.To(() => node.Rotation, value => node.Rotation = value, end, duration).For(node);

        public Tween<Quaternion> TweenLocalRotate(Quaternion end, float duration) =>
            Tween.To(() => node.LocalRotation, value => node.LocalRotation = value, end, duration).For(node);

        /// <summary>Turns to Euler angles, the short way round unless <paramref name="beyond360"/>.</summary>
        public Tween<Vector3> TweenRotate(Vector3 end, float duration, bool beyond360 = false) =>
            new Tween<Vector3>(
                () => node.EulerAngles,
                value => node.EulerAngles = value,
                end,
                duration,
                beyond360 ? Blends.Vector3 : Blends.Angles
            ).For(node);

        /// <summary>Turns to Euler angles, the short way round unless <paramref name="beyond360"/>.</summary>
        public Tween<Vector3> TweenLocalRotate(Vector3 end, float duration, bool beyond360 = false) =>
            new Tween<Vector3>(
                () => node.LocalEulerAngles,
                value => node.LocalEulerAngles = value,
                end,
                duration,
                beyond360 ? Blends.Vector3 : Blends.Angles
            ).For(node);

        // Here punch is an offset from the LocalPosition found at the start, not a place to travel
        // to.
        public Tween PunchPosition(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            Place(node).Punch(punch, duration, vibrato, elasticity);

        // Like PunchPosition, this writes start plus offset to the whole of LocalPosition, so two
        // of them at once overwrite each other and do not add up.
        public Tween ShakePosition(
            Vector3 strength,
            float duration,
            int vibrato = 10,
            float randomness = 90f,
            bool fadeOut = true
        ) => Place(node).Shake(strength, duration, vibrato, randomness, fadeOut);

        // The offset is added to LocalScale, not multiplied with it, so the same punch looks
        // weaker on a node of scale 4 than on one of scale 1.
        public Tween PunchScale(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            Size(node).Punch(punch, duration, vibrato, elasticity);

        public Tween ShakeScale(
            Vector3 strength,
            float duration,
            int vibrato = 10,
            float randomness = 90f,
            bool fadeOut = true
        ) => Size(node).Shake(strength, duration, vibrato, randomness, fadeOut);

        // Adds an equal offset on all axes, so a node scaled (1, 2, 1) changes its proportions
        // during the swing.
        public Tween PunchScale(float punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            node.PunchScale(new Vector3(punch), duration, vibrato, elasticity);

        // Adds the offset to LocalEulerAngles axis by axis. No short way round is sought, unlike
        // in TweenRotate with its default setting.
        public Tween PunchRotation(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            Turn(node).Punch(punch, duration, vibrato, elasticity);

        public Tween ShakeRotation(
            Vector3 strength,
            float duration,
            int vibrato = 10,
            float randomness = 90f,
            bool fadeOut = true
        ) => Turn(node).Shake(strength, duration, vibrato, randomness, fadeOut);

        /// <summary>Travels to <paramref name="end"/> in arcs that rise <paramref name="height"/> above the straight line.</summary>
        public Tween<Vector3> TweenJump(Vector3 end, float height, int jumps, float duration) =>
            Shaped(() => node.Position, value => node.Position = value, end, duration, Arcs(height, jumps)).For(node);

        /// <summary>Travels to <paramref name="end"/> in arcs that rise <paramref name="height"/> above the straight line.</summary>
        public Tween<Vector3> TweenLocalJump(Vector3 end, float height, int jumps, float duration) =>
            Shaped(() => node.LocalPosition, value => node.LocalPosition = value, end, duration, Arcs(height, jumps))
                .For(node);

        /// <summary>Travels from where the node is through the waypoints, on a curve unless <paramref name="straight"/>.</summary>
        public Tween<Vector3> TweenPath(IReadOnlyList<Vector3> waypoints, float duration, bool straight = false) =>
            Shaped(
                    () => node.Position,
                    value => node.Position = value,
                    waypoints[^1],
                    duration,
                    Path(waypoints, straight)
                )
                .Eased(Ease.OutQuad)
                .For(node);

        /// <summary>Travels from where the node is through the waypoints, on a curve unless <paramref name="straight"/>.</summary>
        public Tween<Vector3> TweenLocalPath(IReadOnlyList<Vector3> waypoints, float duration, bool straight = false) =>
            Shaped(
                    () => node.LocalPosition,
                    value => node.LocalPosition = value,
                    waypoints[^1],
                    duration,
                    Path(waypoints, straight)
                )
                .Eased(Ease.OutQuad)
                .For(node);
    }

    extension(RectNode node)
    {
        public Tween<Vector2> TweenAnchoredPosition(Vector2 end, float duration) =>
            Tween.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, end, duration).For(node);

        // Replaces X in the current AnchoredPosition, which leaves Y free for a TweenAnchoredY
        // running at the same time.
        public Tween<float> TweenAnchoredX(float end, float duration) =>
            Tween
                .To(
                    () => node.AnchoredPosition.X,
                    value => node.AnchoredPosition = node.AnchoredPosition with { X = value },
                    end,
                    duration
                )
                .For(node);

        public Tween<float> TweenAnchoredY(float end, float duration) =>
            Tween
                .To(
                    () => node.AnchoredPosition.Y,
                    value => node.AnchoredPosition = node.AnchoredPosition with { Y = value },
                    end,
                    duration
                )
                .For(node);

        public Tween<Vector2> TweenSizeDelta(Vector2 end, float duration) =>
            Tween.To(() => node.SizeDelta, value => node.SizeDelta = value, end, duration).For(node);

        // The wobble works on three axes, so the punch is widened here, and the setter in Anchor
        // drops Z again.
        public Tween PunchAnchoredPosition(Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            Anchor(node).Punch(punch.WithZ(), duration, vibrato, elasticity);

        public Tween ShakeAnchoredPosition(
            Vector2 strength,
            float duration,
            int vibrato = 10,
            float randomness = 90f,
            bool fadeOut = true
        ) => Anchor(node).Shake(strength.WithZ(), duration, vibrato, randomness, fadeOut);
    }

    /// <summary>
    /// Keeps the rest of Blends.Vector3 and replaces only its Mix. The ease is set to linear so
    /// that shape receives the plain fraction of time; the path tweens then set OutQuad over it,
    /// which must come after this call to have effect.
    /// </summary>
    private static Tween<Vector3> Shaped(
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 end,
        float duration,
        Func<Vector3, Vector3, float, Vector3> shape
    ) => new Tween<Vector3>(get, set, end, duration, Blends.Vector3 with { Mix = shape }).Eased(Ease.Linear);

    private static Wobbled Place(Node node) => new(node, () => node.LocalPosition, value => node.LocalPosition = value);

    private static Wobbled Size(Node node) => new(node, () => node.LocalScale, value => node.LocalScale = value);

    /// <summary>
    /// Uses Euler angles and not the quaternion because Swing adds its offset as a vector.
    /// </summary>
    private static Wobbled Turn(Node node) =>
        new(node, () => node.LocalEulerAngles, value => node.LocalEulerAngles = value);

    private static Wobbled Anchor(RectNode node) =>
        new(node, () => node.AnchoredPosition.WithZ(), value => node.AnchoredPosition = value.XY);

    /// <summary>A vector of a node that a punch or a shake swings about where it stands.</summary>
    private readonly record struct Wobbled(Node Node, Func<Vector3> Get, Action<Vector3> Set)
    {
        /// <summary>
        /// The duration is needed twice, by the Wobble and by the tween that samples it as a
        /// fraction, and both must get the same number.
        /// </summary>
        public Tween Punch(Vector3 punch, float duration, int vibrato, float elasticity) =>
            Swing(duration, Wobble.Punch(punch, duration, vibrato, elasticity));

        public Tween Shake(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut) =>
            Swing(duration, Wobble.Shake(strength, duration, vibrato, randomness, fadeOut));

        /// <summary>
        /// The shape ignores the end value, so Vector3.Zero has no bearing on the motion. With a
        /// start of (5, 0, 0) and an offset of (0, 2, 0) it gives (5, 2, 0). The offset must be
        /// added to the fixed start: added to the live value, it would pile up from step to step.
        /// </summary>
        private Tween Swing(float duration, Wobble wobble) =>
            Shaped(Get, Set, Vector3.Zero, duration, (start, _, t) => start + wobble.At(t)).For(Node);
    }

    private static Func<Vector3, Vector3, float, Vector3> Arcs(float height, int jumps) =>
        (start, end, t) =>
        {
            // Finds how far the current arc has run: 2 jumps at t = 0.75 give 1.5 % 1 = 0.5, the
            // middle of the second. At t = 1 the remainder is 0, so the node lands without lift. A
            // count below 1 is taken as one jump.
            var arc = Maths.Clamp01(t) * Math.Max(1, jumps) % 1f;
            // The factor 4 makes the peak equal to height, as arc * (1 - arc) is at most 0.25.
            // With a height of 3, an arc of 0.25 lifts by 2.25, along Y whichever way the line
            // runs.
            return Vector3.Lerp(start, end, t) + Vector3.UnitY * (4f * height * arc * (1f - arc));
        };

    /// <summary>
    /// The end value is ignored, since the route already closes with the last waypoint. Callers
    /// read waypoints[^1] before this, so the list must hold at least one point when the tween is
    /// made.
    /// </summary>
    private static Func<Vector3, Vector3, float, Vector3> Path(IReadOnlyList<Vector3> waypoints, bool straight)
    {
        // Captured by the returned function, so each path tween has a route of its own.
        Route? route = null;
        // The route has to wait for the first call, which brings the start value. That call copies
        // the waypoints, so later changes to the list have no effect, and later calls reuse the
        // measured legs.
        return (start, _, t) => (route ??= new Route([start, .. waypoints], straight)).At(t);
    }
}
