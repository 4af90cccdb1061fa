namespace Pipblade.Game.Gameplay.Dice.Visuals;

// A die that would come to rest too near another slides on to the nearest room before it settles. A picked die grows,
// and would otherwise cover part of its neighbour's face, or shove it aside. Where the tray has no room for that, the
// die still slides clear of touching its neighbours, so that none leans on another.
public sealed partial class DiceVisual
{
    /// <summary>The gap left between two resting dice once both have grown as picked dice grow.</summary>
    private const float Elbowroom = 0.04f;

    /// <summary>
    /// Where a tray has no such room, the gap left between two resting dice as they are, on the felt, where no camera
    /// draws them.
    /// </summary>
    private const float Apart = 0.1f;

    /// <summary>
    /// The gap left between two resting dice as the camera draws them, in screen units: past the ink lines round both
    /// (7 units each), a line of felt shows between them. The camera looks down at a slant, so two dice one behind the
    /// other need more room on the felt than two side by side: the nearer one's top and the farther one's near side
    /// both reach into the gap.
    /// </summary>
    private const float ScreenApart = 26f;

    /// <summary>
    /// The least gap, in screen units, that a grown die leaves to a neighbour's body, both grown: room for the ink lines
    /// of both and the line round a picked die, which may meet the other's line but reaches no further.
    /// </summary>
    private static readonly float GrownScreenApart = 2f * Outline.Ink.Width + OutlineWidth;

    /// <summary>
    /// The least gap, in screen units, between the line round a picked die and the ink along the tray's front rim.
    /// </summary>
    private const float RimScreenApart = 2f;

    /// <summary>Halvings in the search for how far a die may grow; the last is finer than a pixel.</summary>
    private const int GrowthSearchSteps = 10;

    /// <summary>A die that slides clear aims this much further from its neighbours on the screen, in screen units.</summary>
    private const float ScreenSlideMargin = 4f;

    /// <summary>A settled die that lies still looks this often for a neighbour that has come to rest too near it.</summary>
    private const float SpacingCheckInterval = 0.1f;

    /// <summary>
    /// For this long after it settles, or after it last slid clear, a die looks for such a neighbour; one that comes
    /// to rest near it later looks for itself.
    /// </summary>
    private const float SpacingWatch = 1.5f;

    /// <summary>A die that slides clear aims this much further from its neighbours, so that it need not slide again.</summary>
    private const float SlideMargin = 0.015f;

    /// <summary>How far a die may stand over the felt's edge, where the walls hold it.</summary>
    private const float WallPlay = 0.005f;

    /// <summary>A settled die that slides faster than this has been shoved by another; slower, it only creeps.</summary>
    private const float ShovedSpeed = 0.3f;

    /// <summary>Turning slower than this, in radians a second, a settled die is still, and the physics lets it sleep.</summary>
    private const float RestingSpin = 0.15f;

    /// <summary>How fast the felt slows a die that slides flat on it, in units a second, each second.</summary>
    private const float FeltGrip = 11.5f;

    /// <summary>How fast a die that slides clear slows down, in units a second, each second.</summary>
    private const float SlideGrip = 16f;

    /// <summary>A slide ends this near its room, where the die stops.</summary>
    private const float SlideArrival = 0.01f;

    /// <summary>Slower than this, a die that lies flat only slides on, and where it will stop can be told.</summary>
    private const float CoastingSpeed = 0.8f;

    /// <summary>A die that turns over faster than this, in radians a second, is still rolling.</summary>
    private const float CoastingTumble = 0.3f;

    /// <summary>A full tray may have no room to spare, so a die settles where it is after this many slides.</summary>
    private const int MostSlides = 6;

    /// <summary>Room is sought on rings this far apart around where the die would stop, in this many bearings each.</summary>
    private const float SearchStep = 0.04f;
    private const int SearchRings = 40;
    private const int SearchBearings = 24;

    /// <summary>A slide that is blocked gives up after this long, which is longer than any free slide.</summary>
    private const float SlideTime = 0.5f;

    private int _slides;
    private Vector2? _slideTo;
    private bool _wasShoved;
    private double _slideEndsAt;
    private double _nextSpacingCheck;
    private double _watchesSpacingUntil;
    private double _settledAt;

    /// <summary>Lying on the tray, not rolling: a die that others must keep clear of.</summary>
    private bool IsResting =>
        !_isOnCanvas && !IsBroken && !Collider.IsTrigger && !Rigidbody.IsKinematic && (WasSettled || !IsRolling);

    /// <summary>
    /// Sends a die that lies flat and is coming to rest too near a resting neighbour sliding to the nearest room
    /// instead. True while it is sliding there. A die that has stopped is judged where it stands, even as it rocks.
    /// </summary>
    private bool TrySlideClear()
    {
        var (velocity, spin) = (Flat(Rigidbody.Velocity), Rigidbody.AngularVelocity);
        var tumble = new Vector2(spin.X, spin.Z).Length();
        var isCoasting = !IsRolling || (velocity.Length() <= CoastingSpeed && tumble <= CoastingTumble);
        if (_slides >= MostSlides || !isCoasting)
            return false;
        if (Node.Parent is null)
            return false;

        var neighbours = Neighbours();
        var drawn = Camera.Main is { } camera
            ? neighbours.ConvertAll(other => Drawn.Of(camera, other, Vector2.Zero))
            : [];
        var coast = velocity * velocity.Length() / (2f * FeltGrip);
        // Each try asks less than the one before, so once the die fits where it would stop, every later one is met too.
        var (room, fits) = Room(neighbours, drawn, coast, isPicked: true, keepsOffRim: true);
        if (room is null && !fits)
            (room, fits) = Room(neighbours, drawn, coast, isPicked: true, keepsOffRim: false);
        if (room is null && !fits)
            (room, _) = Room(neighbours, drawn, coast, isPicked: false, keepsOffRim: false);
        room ??= Roomiest(neighbours, drawn, coast);
        if (room is not { } slide)
            return false;

        // A slide is no wedged roll, and gets time of its own before the die is hopped free.
        (_slides, _rollingFor) = (_slides + 1, MathF.Min(_rollingFor, LongestRoll - SlideTime));
        (_slideTo, _slideEndsAt) = (Flat(Node.Position) + slide, Time.Elapsed + SlideTime);
        Slide();
        return true;
    }

    /// <summary>
    /// A settled die that another has shoved, or set turning where it lies, slides clear, once it stops, of any die it
    /// was shoved against. One that only creeps or turns slowly, as a slide dies away or the felt lets it drift, is held
    /// as it lies: a settled die moves for no pick.
    /// </summary>
    private void KeepClear()
    {
        if (Rigidbody.IsKinematic || Slide())
            return;

        // A die that turns about the vertical sweeps its corners round, as fast as this.
        var cornerSpeed = MathF.Abs(Rigidbody.AngularVelocity.Y) * Size * _originalScale * MathF.Sqrt(0.5f);
        if (Flat(Rigidbody.Velocity).Length() > ShovedSpeed || cornerSpeed > ShovedSpeed)
            _wasShoved = true;
        else if (IsRolling || Rigidbody.AngularVelocity.Length() > RestingSpin)
        {
            Rigidbody.Velocity = Rigidbody.Velocity with { X = 0f, Z = 0f };
            Rigidbody.AngularVelocity = Vector3.Zero;
        }
        else if (_wasShoved)
        {
            _wasShoved = false;
            if (TrySlideClear())
                WatchSpacing();
        }
        else if (Time.Elapsed >= _nextSpacingCheck && Time.Elapsed < _watchesSpacingUntil)
        {
            // Two dice that stop at the same moment each judged the other still moving; the one that looks first
            // moves gently apart. A picked die stays where the player picked it.
            _nextSpacingCheck = Time.Elapsed + SpacingCheckInterval;
            if (!IsSelected && IsCrowded() && TrySlideClear())
                WatchSpacing();
        }
    }

    /// <summary>A die that is picked as it slides clear stops where it is: a picked die stays where the player picked it.</summary>
    private void EndSlide()
    {
        if (_slideTo is null)
            return;

        _slideTo = null;
        Rigidbody.StopWhereShown();
    }

    /// <summary>Looks for a neighbour that rests too near, from the next frame and for a while.</summary>
    private void WatchSpacing() =>
        (_nextSpacingCheck, _watchesSpacingUntil) = (0, Time.Elapsed + SlideTime + SpacingWatch);

    /// <summary>Whether a resting neighbour lies closer than <see cref="ScreenApart"/> on the screen.</summary>
    private bool IsCrowded()
    {
        if (Node.Parent is not { } parent)
            return false;

        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // Dice whose middles lie further apart than their half diagonals and a die's length are clear of each other.
            // A die that came to rest earlier keeps its place: the newcomer makes room.
            if (
                children[i] != Node
                && children[i].Get<DiceVisual>() is { IsResting: true } other
                && other.WasSettled
                && other._settledAt <= _settledAt
                && (Flat(other.Node.Position) - Flat(Node.Position)).Length()
                    < Size * (_originalScale + other._originalScale) * MathF.Sqrt(0.5f) + Size
                && !KeepsApart(other, Vector2.Zero, margin: 0f)
            )
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether the die, moved by <paramref name="offset"/>, and the other, both as they lie, stand apart as the camera
    /// draws them, by <see cref="ScreenApart"/> and <paramref name="margin"/> screen units; with no camera, apart on the
    /// felt.
    /// </summary>
    private bool KeepsApart(DiceVisual other, Vector2 offset, float margin) =>
        Camera.Main is { } camera
            ? Drawn.Of(camera, this, offset).IsApart(Drawn.Of(camera, other, Vector2.Zero), ScreenApart + margin)
            : GapTo(other, offset, isPicked: false) >= Apart + margin * Apart / ScreenApart;

    /// <summary>A die at its resting size as the camera draws it, in screen units.</summary>
    /// <param name="Corners">The corners of the box that its rounded body is swept round.</param>
    /// <param name="Middle">Where its middle is drawn.</param>
    /// <param name="Reach">How far its farthest corner is drawn from its middle.</param>
    /// <param name="Rounding">How thick the rounding round that box is drawn.</param>
    private readonly record struct Drawn(Vector2[] Corners, Vector2 Middle, float Reach, float Rounding)
    {
        /// <summary>The die, moved by <paramref name="offset"/> on the felt, at its resting size or at <paramref name="scale"/>.</summary>
        public static Drawn Of(Camera camera, DiceVisual die, Vector2 offset, float? scale = null)
        {
            var box = new Box(die, offset, scale ?? die._originalScale);
            var corners = new Vector2[8];
            for (var i = 0; i < 8; i++)
                corners[i] = box.Corner(camera, i);

            var seen = camera.WorldToScreen(box.Middle);
            var reach = 0f;
            foreach (var corner in corners)
                reach = MathF.Max(reach, (corner - seen).Length());
            return new Drawn(corners, seen, reach, box.Rounding(camera));
        }

        /// <summary>
        /// Where on the screen the top of the die, moved and drawn at <paramref name="scale"/>, is drawn: the least
        /// height that a corner of its box reaches, less the rounding round it, as <see cref="Of"/> draws it, but with
        /// nothing else worked out and nothing kept.
        /// </summary>
        public static float TopOf(Camera camera, DiceVisual die, Vector2 offset, float scale)
        {
            var box = new Box(die, offset, scale);
            // The least as the library's minimum takes it: the first height that is not a number is the answer.
            var least = box.Corner(camera, 0).Y;
            for (var i = 1; i < 8 && !float.IsNaN(least); i++)
            {
                var next = box.Corner(camera, i).Y;
                if (next < least || float.IsNaN(next))
                    least = next;
            }

            return least - box.Rounding(camera);
        }

        /// <summary>Whether the two outlines lie at least <paramref name="gap"/> apart.</summary>
        public bool IsApart(Drawn other, float gap)
        {
            // Two dice drawn far apart need no closer look.
            var round = Rounding + other.Rounding + gap;
            return (other.Middle - Middle).Length() - Reach - other.Reach >= round || BoxGapTo(other) >= round;
        }

        /// <summary>How far apart the two outlines lie; below zero where they overlap.</summary>
        public float GapTo(Drawn other) =>
            MathF.Max((other.Middle - Middle).Length() - Reach - other.Reach, BoxGapTo(other))
            - Rounding
            - other.Rounding;

        /// <summary>
        /// The widest shadow between the two boxes across any edge of either: the outline of a box seen in perspective
        /// is made of its own edges, so this is the gap between the outlines, or a little less where two corners face
        /// each other; below zero where they overlap.
        /// </summary>
        private float BoxGapTo(Drawn other)
        {
            var gap = float.MinValue;
            ReadOnlySpan<Vector2[]> both = [Corners, other.Corners];
            foreach (var corners in both)
            {
                for (var i = 0; i < 8; i++)
                {
                    for (var bit = 1; bit < 8; bit <<= 1)
                    {
                        var edge = corners[i | bit] - corners[i];
                        if ((i & bit) != 0 || edge.LengthSquared() < 1e-6f)
                            continue;

                        var axis = new Vector2(-edge.Y, edge.X).Normalized;
                        var (a, b) = (Shadow(Corners, axis), Shadow(other.Corners, axis));
                        gap = MathF.Max(gap, MathF.Max(b.Min - a.Max, a.Min - b.Max));
                    }
                }
            }

            return gap;
        }

        private static (float Min, float Max) Shadow(Vector2[] corners, Vector2 axis)
        {
            var (min, max) = (float.MaxValue, float.MinValue);
            foreach (var corner in corners)
                (min, max) = (MathF.Min(min, Vector2.Dot(corner, axis)), MathF.Max(max, Vector2.Dot(corner, axis)));
            return (min, max);
        }

        /// <summary>The box that the die's rounded body is swept round, moved by an offset on the felt.</summary>
        private readonly struct Box(DiceVisual die, Vector2 offset, float scale)
        {
            private readonly float _size = Size * scale;
            private readonly Quaternion _rotation = die.Node.Rotation;

            public Vector3 Middle { get; } = die.Node.Position + new Vector3(offset.X, 0f, offset.Y);

            /// <summary>Corner <paramref name="i"/>, of eight, as it is drawn.</summary>
            public Vector2 Corner(Camera camera, int i)
            {
                var half = _size * (1f - 2f * DiceModel.Rounding) / 2f;
                var corner = new Vector3((i & 1) * 2 - 1, ((i >> 1) & 1) * 2 - 1, ((i >> 2) & 1) * 2 - 1) * half;
                return camera.WorldToScreen(Middle + _rotation.Rotate(corner));
            }

            /// <summary>How thick the rounding round the box is drawn.</summary>
            public float Rounding(Camera camera) =>
                _size * DiceModel.Rounding / camera.UnitSizeAt(camera.DepthOf(Middle));
        }
    }

    /// <summary>
    /// How much of <paramref name="growth"/> the die may grow by where it lies, picked or shining, without its body or
    /// the line drawn round it coming over a neighbour: the whole of it where there is room, less beside a close
    /// neighbour. Each pair is judged as if both grew alike, so two picked neighbours never cover each other, whichever
    /// was picked first, and a die grows the same whatever is picked beside it.
    /// </summary>
    private float RoomToGrow(float growth)
    {
        if (Camera.Main is not { } camera)
            return growth;

        foreach (var other in Neighbours())
            growth = Largest(growth, by => Clears(other, by));

        // Nor does it grow any further under the front rim than it lies.
        var under = MathF.Max(0f, UnderFrontRim(camera, Vector2.Zero, _originalScale));
        return Largest(growth, by => UnderFrontRim(camera, Vector2.Zero, _originalScale + by) <= under);

        bool Clears(DiceVisual other, float by) =>
            Drawn
                .Of(camera, this, Vector2.Zero, _originalScale + by)
                .GapTo(Drawn.Of(camera, other, Vector2.Zero, other._originalScale + by)) >= GrownScreenApart;

        // The growth, up to the given one, at which the die still keeps clear.
        static float Largest(float growth, Func<float, bool> keepsClear)
        {
            if (growth <= 0f || keepsClear(growth))
                return MathF.Max(growth, 0f);
            if (!keepsClear(0f))
                return 0f;

            var (low, high) = (0f, growth);
            for (var i = 0; i < GrowthSearchSteps; i++)
            {
                var middle = (low + high) / 2f;
                (low, high) = keepsClear(middle) ? (middle, high) : (low, middle);
            }

            return low;
        }
    }

    /// <summary>
    /// How far, in screen units, the die moved by <paramref name="offset"/> and drawn at <paramref name="scale"/>, with
    /// the line round a picked die, reaches under the ink along the front rim; zero or less where all of it shows. The
    /// camera looks down over the front wall, which hides a strip of felt along it: a die in that strip, or one that
    /// grows into it, is drawn with its lower half behind the wall.
    /// </summary>
    private float UnderFrontRim(Camera camera, Vector2 offset, float scale)
    {
        var lowest = Drawn.TopOf(camera, this, offset, scale) - OutlineWidth;
        var edge = new Vector3(Node.Position.X + offset.X, DiceTray.RimHeight, DiceTray.Felt.Min.Y);
        return camera.WorldToScreen(edge).Y + Outline.Ink.Width + RimScreenApart - lowest;
    }

    /// <summary>The other dice that lie resting on the same tray.</summary>
    private List<DiceVisual> Neighbours()
    {
        List<DiceVisual> neighbours = [];
        if (Node.Parent is not { } parent)
            return neighbours;

        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] != Node && children[i].Get<DiceVisual>() is { IsResting: true } other)
                neighbours.Add(other);
        }

        return neighbours;
    }

    /// <summary>
    /// Leads a sliding die on to its room, slowing as the felt would, only more firmly, and stops it there; false once
    /// it has stopped.
    /// </summary>
    private bool Slide()
    {
        if (_slideTo is not { } to)
            return false;

        var left = to - Flat(Node.Position);
        if (left.Length() < SlideArrival || Time.Elapsed > _slideEndsAt)
        {
            _slideTo = null;
            Rigidbody.Velocity = Rigidbody.Velocity with { X = 0f, Z = 0f };
            return false;
        }

        Unpin();
        var heading = left.Normalized * MathF.Sqrt(2f * SlideGrip * left.Length());
        Rigidbody.Velocity = new Vector3(heading.X, Rigidbody.Velocity.Y, heading.Y);
        return true;
    }

    /// <summary>
    /// Where the die, which would stop after <paramref name="coast"/>, should slide instead so as to keep its distance
    /// from its neighbours as they are drawn, and if <paramref name="isPicked"/> grown as picked as well, and if <paramref name="keepsOffRim"/> to keep its picked size
    /// clear of the rim: no slide, and <c>Fits</c>, when it keeps them already; no slide when the tray has no such room;
    /// else the slide that ends nearest to where it would stop, and a little clearer than needed. The neighbours are
    /// <paramref name="drawn"/> as the camera draws them, if there is one.
    /// </summary>
    private (Vector2? Slide, bool Fits) Room(
        List<DiceVisual> neighbours,
        List<Drawn> drawn,
        Vector2 coast,
        bool isPicked,
        bool keepsOffRim
    )
    {
        var camera = Camera.Main;
        var theirs = isPicked ? neighbours.ConvertAll(other => other.Footprint(Vector2.Zero, isPicked: true)) : [];
        if ((!keepsOffRim || IsOnFelt(coast, keepsOffRim)) && Fits(coast, 0f))
            return (null, true);

        var turn = Rng.Range(0f, MathF.Tau);
        for (var ring = 1; ring <= SearchRings; ring++)
        {
            for (var step = 0; step < SearchBearings; step++)
            {
                var (sin, cos) = MathF.SinCos(turn + step * MathF.Tau / SearchBearings);
                var slide = coast + new Vector2(cos, sin) * (ring * SearchStep);
                if (IsOnFelt(slide, keepsOffRim) && Fits(slide, 1f))
                    return (slide, false);
            }
        }

        return (null, false);

        // Grown as picked, the dice keep their elbowroom on the felt; as they lie, they stand apart on the screen.
        // Loops, not predicates: the search may ask this hundreds of times in a frame.
        bool Fits(Vector2 offset, float margins)
        {
            if (isPicked)
            {
                Span<Vector2> footprint = stackalloc Vector2[4];
                Footprint(offset, isPicked: true, footprint);
                foreach (var other in theirs)
                {
                    if (!(Gap(footprint, other) >= Elbowroom + margins * SlideMargin))
                        return false;
                }
            }

            if (camera is null)
            {
                foreach (var other in neighbours)
                {
                    if (!KeepsApart(other, offset, margins * ScreenSlideMargin))
                        return false;
                }

                return true;
            }

            var mine = Drawn.Of(camera, this, offset);
            foreach (var other in drawn)
            {
                if (!mine.IsApart(other, ScreenApart + margins * ScreenSlideMargin))
                    return false;
            }

            return true;
        }
    }

    /// <summary>
    /// Where a die that would stop too near a neighbour, and finds no room, should slide to stand as far from its
    /// neighbours as it can, as they are drawn, so that as much felt as can shows round it and it leans on none; null
    /// when it stands apart already, or could stand no further off. With no camera, it only keeps from touching.
    /// </summary>
    private Vector2? Roomiest(List<DiceVisual> neighbours, List<Drawn> drawn, Vector2 coast)
    {
        if (neighbours.Count == 0)
            return null;

        var camera = Camera.Main;
        var (enough, better) = camera is null ? (0f, SearchStep / 2f) : (ScreenApart, ScreenSlideMargin);
        var (best, widest) = ((Vector2?)null, Nearest(coast));
        for (var ring = 1; widest < enough && ring <= SearchRings; ring++)
        {
            for (var step = 0; step < SearchBearings; step++)
            {
                var (sin, cos) = MathF.SinCos(step * MathF.Tau / SearchBearings);
                var slide = coast + new Vector2(cos, sin) * (ring * SearchStep);
                if (IsOnFelt(slide, keepsOffRim: false) && Nearest(slide) is var gap && gap > widest + better)
                    (best, widest) = (slide, gap);
            }
        }

        return best;

        float Nearest(Vector2 offset)
        {
            if (camera is null)
                return Least(
                    neighbours,
                    (Die: this, offset),
                    static (at, other) => at.Die.GapTo(other, at.offset, false)
                );

            return Least(drawn, Drawn.Of(camera, this, offset), static (mine, other) => mine.GapTo(other));
        }
    }

    /// <summary>
    /// Whether the die, moved by <paramref name="offset"/>, lies on the felt as it is, or, grown as picked, wholly on
    /// the felt, clear of the rim, and drawn whole above the front rim.
    /// </summary>
    private bool IsOnFelt(Vector2 offset, bool keepsOffRim)
    {
        var felt = keepsOffRim ? DiceTray.Felt : DiceTray.Felt.Inflate(WallPlay);
        Span<Vector2> footprint = stackalloc Vector2[4];
        Footprint(offset, isPicked: keepsOffRim, footprint);
        foreach (var corner in footprint)
        {
            if (!felt.Contains(corner))
                return false;
        }

        return !keepsOffRim
            || Camera.Main is not { } camera
            || UnderFrontRim(camera, offset, _originalScale + SelectGrowth) <= 0f;
    }

    /// <summary>
    /// The shortest way from this die's footprint, moved by <paramref name="offset"/>, to the other's, both grown as
    /// picked or as they are; below zero where they overlap.
    /// </summary>
    private float GapTo(DiceVisual other, Vector2 offset, bool isPicked) =>
        Gap(Footprint(offset, isPicked), other.Footprint(Vector2.Zero, isPicked));

    /// <summary>The shortest way from one footprint to the other; below zero where they overlap.</summary>
    private static float Gap(ReadOnlySpan<Vector2> mine, ReadOnlySpan<Vector2> theirs)
    {
        var gap = float.MinValue;
        for (var side = 0; side < 2; side++)
        {
            var corners = side == 0 ? mine : theirs;
            for (var i = 0; i < 2; i++)
            {
                var axis = (corners[i + 1] - corners[i]).Normalized;
                var (a, b) = (Shadow(mine, axis), Shadow(theirs, axis));
                gap = MathF.Max(gap, MathF.Max(b.Min - a.Max, a.Min - b.Max));
            }
        }

        return gap;

        static (float Min, float Max) Shadow(ReadOnlySpan<Vector2> corners, Vector2 axis)
        {
            var (min, max) = (float.MaxValue, float.MinValue);
            foreach (var corner in corners)
                (min, max) = (MathF.Min(min, Vector2.Dot(corner, axis)), MathF.Max(max, Vector2.Dot(corner, axis)));
            return (min, max);
        }
    }

    /// <summary>The square that the die, moved by <paramref name="offset"/>, covers on the felt, or would once picked.</summary>
    private Vector2[] Footprint(Vector2 offset, bool isPicked)
    {
        var corners = new Vector2[4];
        Footprint(offset, isPicked, corners);
        return corners;
    }

    /// <inheritdoc cref="Footprint(Vector2, bool)"/>
    private void Footprint(Vector2 offset, bool isPicked, Span<Vector2> corners)
    {
        // Of the body's three axes, the two that lie nearest to the felt: the first that stands most upright is left out.
        ReadOnlySpan<Vector3> axes = [Node.Right, Node.Up, Node.Forward];
        var upright = axes[0];
        foreach (var axis in axes[1..])
        {
            if (MathF.Abs(axis.Y).CompareTo(MathF.Abs(upright.Y)) > 0)
                upright = axis;
        }

        var (lying, first, second) = (0, Vector3.Zero, Vector3.Zero);
        foreach (var axis in axes)
        {
            if (axis != upright)
                (lying, first, second) = (lying + 1, lying == 0 ? axis : first, lying == 1 ? axis : second);
        }

        var (u, v) = lying == 2 ? (Flat(first).Normalized, Flat(second).Normalized) : (Vector2.UnitX, Vector2.UnitY);
        var half = Size * (_originalScale + (isPicked ? SelectGrowth : 0f)) / 2f;
        var middle = Flat(Node.Position) + offset;
        (corners[0], corners[1]) = (middle + (u + v) * half, middle + (u - v) * half);
        (corners[2], corners[3]) = (middle - (u + v) * half, middle - (u - v) * half);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    /// <summary>
    /// The least measure of some items, which must be at least one, taken as the library's minimum takes it (the first
    /// measure that is not a number is the answer), without making an enumerator or a closure at each of the search's
    /// many steps.
    /// </summary>
    private static float Least<T, TState>(IReadOnlyList<T> items, TState state, Func<TState, T, float> measure)
    {
        var least = measure(state, items[0]);
        if (float.IsNaN(least))
            return least;

        for (var i = 1; i < items.Count; i++)
        {
            var next = measure(state, items[i]);
            if (next < least)
                least = next;
            else if (float.IsNaN(next))
                return next;
        }

        return least;
    }
}
