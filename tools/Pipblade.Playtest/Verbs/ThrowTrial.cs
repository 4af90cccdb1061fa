namespace Pipblade.Playtest.Verbs;

/// <summary>Throws hand after hand on an empty tray, and keeps count of what the dice did.</summary>
public sealed class ThrowTrial(GameDriver game)
{
    /// <summary>Fair dice reach this once in a thousand trials.</summary>
    public const double UnfairChiSquared = 20.5;

    private const float Patience = 15f;

    /// <summary>How long a settled hand lies still before it is read, and is watched for a die that turns over after all.</summary>
    private const float Afterwatch = 0.3f;

    private const int KeptInDiscard = 2;

    private readonly DiceTray _tray = game.SetUpTray();
    private readonly List<double> _seconds = [];
    private readonly List<double> _stillSeconds = [];
    private readonly int[] _faceCounts = new int[6];

    /// <summary>Throws that had not settled in time.</summary>
    public int Stuck { get; private set; }

    /// <summary>Dice whose top face changed after they had settled.</summary>
    public int Flipped { get; private set; }

    /// <summary>Settled dice that lay on another die, and hid its face, after a throw or after the discard that follows it.</summary>
    public int Stacked { get; private set; }

    /// <summary>Settled dice whose top face has another die in front of its middle, seen from the camera.</summary>
    public int Hidden { get; private set; }

    /// <summary>
    /// Settled dice that lean on another die, lie on one or hide its top face: the dice that a player could not read,
    /// or could not read another by.
    /// </summary>
    public int Leaning { get; private set; }

    /// <summary>
    /// Pairs of settled dice whose bodies, as the camera draws them, rest closer than <see cref="CloseGap"/> on the
    /// screen, so that they read as touching.
    /// </summary>
    public int Close { get; private set; }

    /// <summary>Of the close pairs, those whose ink lines meet on the screen, with no felt at all between them.</summary>
    public int Touching { get; private set; }

    /// <summary>
    /// Pairs of settled dice of which one, grown as a picked die grows, would stand over part of the other's top face on
    /// screen, with the line drawn round a picked die, the other as it lies or picked too.
    /// </summary>
    public int Covering { get; private set; }

    /// <summary>Hands, after a throw or after a discard, with at least one close or covering pair.</summary>
    public int CrowdedHands { get; private set; }

    /// <summary>Kept dice that the dice thrown after a discard moved or turned, so that the player lost track of them.</summary>
    public int Shoved { get; private set; }

    /// <summary>Solid dice that were seen outside the tray.</summary>
    public int Escaped { get; private set; }

    /// <summary>How often each face came up, from one to six.</summary>
    public IReadOnlyList<int> FaceCounts => _faceCounts;

    /// <summary>How far the six faces are from coming up equally often.</summary>
    public double ChiSquared
    {
        get
        {
            var expected = _faceCounts.Average();
            return _faceCounts.Sum(count => Math.Pow(count - expected, 2) / expected);
        }
    }

    /// <summary>The time from the first die leaving the hand to the last one settling, for that share of the throws.</summary>
    public double SecondsAt(double share) => At(_seconds, share);

    /// <summary>The time from the first die leaving the hand to the last one lying still, for that share of the throws.</summary>
    public double StillSecondsAt(double share) => At(_stillSeconds, share);

    private static double At(List<double> seconds, double share) =>
        seconds.Order().ElementAt((int)Math.Round(share * (seconds.Count - 1)));

    private static bool IsStill(DiceVisual die) => die.WasSettled && !die.IsRolling;

    public void Throw(int count)
    {
        var startFrame = game.Frames;
        var dice = game.Throw(_tray, count);
        var faces = new Dictionary<DiceVisual, FaceType>();
        var (flipped, escaped) = (new HashSet<DiceVisual>(), new HashSet<DiceVisual>());

        if (!game.TryRunUntil(Watch, Patience - Seconds()))
            Stuck++;
        _seconds.Add(Seconds());
        // Settled dice may still slide clear of each other; the hand is read once they all lie still.
        var stillFor = 0f;
        game.TryRunUntil(
            () =>
            {
                stillFor = Watch() && dice.TrueForAll(IsStill) ? stillFor + GameDriver.FrameTime : 0f;
                return stillFor >= Afterwatch;
            },
            Patience
        );
        _stillSeconds.Add(Seconds() - Afterwatch);
        Watch();

        (Flipped, Escaped) = (Flipped + flipped.Count, Escaped + escaped.Count);
        foreach (var face in faces.Values)
            _faceCounts[face - FaceType.One]++;
        CountStacked(dice);

        // A discard throws new dice among the ones that were kept.
        var kept = dice.Take(KeptInDiscard).ToList();
        dice.Skip(KeptInDiscard).ToList().ForEach(die => die.Node.Destroy());
        game.Step();
        var keptAt = kept.ConvertAll(die => (die.Node.Position, die.Node.Rotation));
        kept.ForEach(die => die.HoldInPlace());
        var rethrown = game.Throw(_tray, count - kept.Count);
        // A die that a new one shoved is counted once it has come to rest again.
        List<DiceVisual> hand = [.. kept, .. rethrown];
        stillFor = 0f;
        game.TryRunUntil(
            () =>
            {
                stillFor = hand.TrueForAll(IsStill) ? stillFor + GameDriver.FrameTime : 0f;
                return stillFor >= Afterwatch;
            },
            Patience
        );
        CountStacked(hand);
        Shoved += kept.Where((die, i) => !LiesAsItDid(die, keptAt[i])).Count();
        hand.ForEach(die => die.Node.Destroy());
        game.Step();

        float Seconds() => (game.Frames - startFrame) * GameDriver.FrameTime;

        bool Watch()
        {
            foreach (var die in dice)
            {
                if (die.WasSettled && !faces.TryAdd(die, die.TopFaceType) && faces[die] != die.TopFaceType)
                    flipped.Add(die);
                if (!die.Collider.IsTrigger && !DiceTray.Holds(die.Node.Position))
                    escaped.Add(die);
            }

            return faces.Count == count;
        }
    }

    /// <summary>Moved further than this, or turned further than about a degree, a kept die is seen to have been shoved.</summary>
    private const float ShovedDistance = 0.01f;
    private const float ShovedTurn = 0.99996f;

    private static bool LiesAsItDid(DiceVisual die, (Vector3 Position, Quaternion Rotation) was) =>
        (die.Node.Position - was.Position).Length() <= ShovedDistance
        && MathF.Abs(Quaternion.Dot(die.Node.Rotation, was.Rotation)) >= ShovedTurn;

    private void CountStacked(List<DiceVisual> dice)
    {
        Stacked += dice.Count(die => die.WasSettled && dice.Exists(other => IsOn(die, other)));
        Hidden += dice.Count(die => die.WasSettled && dice.Exists(other => Hides(other, die)));
        var settled = dice.Where(die => die.WasSettled).ToList();
        Leaning += settled.Count(die =>
            settled.Exists(other => IsOn(die, other) || Hides(die, other) || LeansOn(die, other))
        );
        var (close, touching, covering) = (0, 0, 0);
        for (var i = 0; i < settled.Count; i++)
        for (var j = i + 1; j < settled.Count; j++)
        {
            var gap = Gap(settled[i], settled[j]);
            (close, touching) = (close + (gap < CloseGap ? 1 : 0), touching + (gap < TouchingGap ? 1 : 0));
            covering += Camera.Main is { } camera && CoversEither(camera, settled[i], settled[j]) ? 1 : 0;
        }

        (Close, Touching, Covering) = (Close + close, Touching + touching, Covering + covering);
        CrowdedHands += close + covering > 0 ? 1 : 0;
    }

    /// <summary>
    /// Closer than this on the screen, two resting dice read as touching: the ink lines round them (7 units each) meet,
    /// and no line of felt shows between them.
    /// </summary>
    private const float CloseGap = 20f;

    /// <summary>Closer than this, the ink lines round two dice meet.</summary>
    private static readonly float TouchingGap = 2f * Outline.Ink.Width;

    /// <summary>
    /// How far apart the outlines of two resting dice lie, drawn through the camera, in screen units:
    /// where the camera looks down at a slant, the farther die's near side and the nearer one's top close the gap that
    /// the felt leaves between their feet.
    /// </summary>
    private static float Gap(DiceVisual a, DiceVisual b) =>
        Camera.Main is { } camera ? ScreenGap(camera, a, b) : GapBetween(a, b) / 0.0043f;

    /// <summary>The shortest way between the rounded bodies of two dice as the camera draws them, in screen units.</summary>
    private static float ScreenGap(Camera camera, DiceVisual a, DiceVisual b) =>
        Geometry.Distance(Silhouette(camera, a), Silhouette(camera, b))
        - ScreenRadius(camera, a)
        - ScreenRadius(camera, b);

    /// <summary>The outline of the box that a die's body is swept round, on the screen.</summary>
    private static Vector2[] Silhouette(Camera camera, DiceVisual die) =>
        Geometry.Hull([.. Core(die, 1f).Select(camera.WorldToScreen)]);

    /// <summary>The rounding of a die's edges, on the screen where the die lies.</summary>
    private static float ScreenRadius(Camera camera, DiceVisual die) =>
        RadiusOf(die) / camera.UnitSizeAt(camera.DepthOf(die.Node.Position));

    /// <summary>The shortest way between the rounded bodies of two dice lying flat, seen from above; below zero where they overlap.</summary>
    private static float GapBetween(DiceVisual a, DiceVisual b)
    {
        return Geometry.Distance(Footprint(a), Footprint(b)) - RadiusOf(a) - RadiusOf(b);

        static Vector2[] Footprint(DiceVisual die) =>
            Geometry.Hull([.. Core(die, 1f).Select(corner => new Vector2(corner.X, corner.Z))]);
    }

    /// <summary>One die, grown as when picked, covers part of the other's top face on screen, the other as it lies or picked too.</summary>
    private static bool CoversEither(Camera camera, DiceVisual a, DiceVisual b) =>
        Covers(camera, a, b, 1f)
        || Covers(camera, b, a, 1f)
        || Covers(camera, a, b, Grown(b))
        || Covers(camera, b, a, Grown(a));

    /// <summary>
    /// The picked die, nearer the camera than the other's top face and drawn at its picked size, stands over part of that
    /// face, the other grown by <paramref name="growth"/>.
    /// </summary>
    private static bool Covers(Camera camera, DiceVisual picked, DiceVisual other, float growth)
    {
        var top = TopFace(other, growth);
        var topMiddle = top.Aggregate(Vector3.Zero, (sum, corner) => sum + corner) / top.Length;
        if (camera.DepthOf(picked.Node.Position) >= camera.DepthOf(topMiddle))
            return false;

        var growthOfPicked = Grown(picked);
        var body = Geometry.Hull([.. Core(picked, growthOfPicked).Select(camera.WorldToScreen)]);
        var face = Geometry.Hull([.. top.Select(camera.WorldToScreen)]);
        // The line round a picked die is drawn outside its body, over whatever lies beside it.
        var radius = RadiusOf(picked) * growthOfPicked / camera.UnitSizeAt(camera.DepthOf(picked.Node.Position));
        return Geometry.Distance(body, face) < radius + DiceVisual.OutlineWidth;
    }

    /// <summary>A die picked where it lies grows less than the full growth beside a close neighbour.</summary>
    private static float Grown(DiceVisual die) => die.ScaleWhenPicked / die.Node.WorldScale.X;

    /// <summary>The flat top of a die's body, grown by a factor about its middle: its core's top, lifted by the rounding.</summary>
    private static Vector3[] TopFace(DiceVisual die, float growth) =>
        [
            .. Core(die, growth)
                .OrderByDescending(corner => corner.Y)
                .Take(4)
                .Select(corner => corner + Vector3.Up * RadiusOf(die) * growth),
        ];

    /// <summary>The eight corners of the box that a die's rounded body is swept round, grown by a factor about its middle.</summary>
    private static IEnumerable<Vector3> Core(DiceVisual die, float growth) =>
        Corners(die, growth * (1f - 2f * DiceModel.Rounding));

    /// <summary>The radius of the rounding of a die's edges, in the world.</summary>
    private static float RadiusOf(DiceVisual die) => DiceVisual.Size * die.Node.WorldScale.X * DiceModel.Rounding;

    /// <summary>The eight corners of a die's box, grown by a factor about its middle.</summary>
    private static IEnumerable<Vector3> Corners(DiceVisual die, float growth)
    {
        var half = DiceVisual.Size / 2f * growth;
        return Enumerable
            .Range(0, 8)
            .Select(i => new Vector3((i & 1) * 2 - 1, ((i >> 1) & 1) * 2 - 1, ((i >> 2) & 1) * 2 - 1))
            .Select(corner => die.Node.ToWorld(corner * half));
    }

    /// <summary>Seen from the camera, the nearer die stands over the middle of the other's top face.</summary>
    private static bool Hides(DiceVisual nearer, DiceVisual farther)
    {
        if (nearer == farther || Camera.Main is not { } camera)
            return false;

        var size = ((farther.Collider as BoxCollider)?.Size.X ?? 1f) * farther.Node.WorldScale.X;
        var top = farther.Node.Position + Vector3.Up * size / 2f;
        var eye = camera.Node.Position;
        if ((nearer.Node.Position - eye).Length() >= (top - eye).Length())
            return false;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f) * size * 0.8f;
            var seen = camera.WorldToScreen(nearer.Node.ToWorld(corner / nearer.Node.WorldScale.X));
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }

        var point = camera.WorldToScreen(top);
        return point.X > min.X && point.X < max.X && point.Y > min.Y && point.Y < max.Y;
    }

    /// <summary>A die that is not lying flat leans on a die closer than this.</summary>
    private const float LeaningGap = 0.03f;

    /// <summary>Tipped more than about 3.6 degrees, or raised this far off the felt, a die is not lying flat.</summary>
    private const float Tipped = 0.002f;
    private const float Raised = 0.02f;

    /// <summary>The die is not lying flat on the felt, and the other is beside it to hold it up.</summary>
    private static bool LeansOn(DiceVisual die, DiceVisual other)
    {
        var node = die.Node;
        var upright = Math.Max(Math.Abs(node.Right.Y), Math.Max(Math.Abs(node.Up.Y), Math.Abs(node.Forward.Y)));
        var isFlat = Corners(die, 1f).Min(corner => corner.Y) < Raised && 1f - upright <= Tipped;
        return die != other && !isFlat && GapBetween(die, other) < LeaningGap;
    }

    private static bool IsOn(DiceVisual upper, DiceVisual lower)
    {
        var size = ((upper.Collider as BoxCollider)?.Size.X ?? 1f) * upper.Node.WorldScale.X;
        var (top, bottom) = (upper.Node.Position, lower.Node.Position);
        return upper != lower
            && top.Y - bottom.Y > size * 0.5f
            && new Vector2(top.X - bottom.X, top.Z - bottom.Z).Length() < size;
    }
}
