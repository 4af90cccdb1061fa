namespace Pipblade.Playtest.Verbs;

/// <summary>Throws hand after hand on an empty tray, and keeps count of what the dice did.</summary>
public sealed class ThrowTrial(GameDriver game)
{
    /// <summary>Fair dice reach this once in a thousand trials.</summary>
    public const double UnfairChiSquared = 20.5;

    private const float Patience = 15f;

    /// <summary>How long a settled hand is watched for a die that turns over after all.</summary>
    private const float Afterwatch = 0.3f;

    private const int KeptInDiscard = 2;

    private readonly DiceTray _tray = game.SetUpTray();
    private readonly List<double> _seconds = [];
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

    /// <summary>Pairs of settled dice that rest against each other.</summary>
    public int Touching { get; private set; }

    /// <summary>Pairs of settled dice that would overlap on screen if both were picked, and so grown.</summary>
    public int Overlapping { get; private set; }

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
    public double SecondsAt(double share) => _seconds.Order().ElementAt((int)Math.Round(share * (_seconds.Count - 1)));

    public void Throw(int count)
    {
        var startFrame = game.Frames;
        var dice = game.Throw(_tray, count);
        var faces = new Dictionary<DiceVisual, FaceType>();
        var (flipped, escaped) = (new HashSet<DiceVisual>(), new HashSet<DiceVisual>());

        if (!game.TryRunUntil(Watch, Patience - Seconds()))
            Stuck++;
        _seconds.Add(Seconds());
        game.Run(Afterwatch);
        Watch();

        (Flipped, Escaped) = (Flipped + flipped.Count, Escaped + escaped.Count);
        foreach (var face in faces.Values)
            _faceCounts[face - FaceType.One]++;
        CountStacked(dice);

        // A discard throws new dice among the ones that were kept.
        var kept = dice.Take(KeptInDiscard).ToList();
        dice.Skip(KeptInDiscard).ToList().ForEach(die => die.Node.Destroy());
        game.Step();
        var rethrown = game.Throw(_tray, count - kept.Count);
        // A die that a new one shoved is counted once it has come to rest again.
        List<DiceVisual> hand = [.. kept, .. rethrown];
        game.TryRunUntil(() => hand.TrueForAll(die => die.WasSettled && !die.IsRolling), Patience);
        game.Run(Afterwatch);
        CountStacked(hand);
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

    private void CountStacked(List<DiceVisual> dice)
    {
        Stacked += dice.Count(die => die.WasSettled && dice.Exists(other => IsOn(die, other)));
        Hidden += dice.Count(die => die.WasSettled && dice.Exists(other => Hides(other, die)));
        var settled = dice.Where(die => die.WasSettled).ToList();
        Leaning += settled.Count(die =>
            settled.Exists(other => IsOn(die, other) || Hides(die, other) || LeansOn(die, other))
        );
        for (var i = 0; i < settled.Count; i++)
        for (var j = i + 1; j < settled.Count; j++)
        {
            Touching += GapBetween(settled[i], settled[j]) < TouchingGap ? 1 : 0;
            Overlapping += Camera.Main is { } camera && SeenOverlapping(camera, settled[i], settled[j]) ? 1 : 0;
        }
    }

    /// <summary>Closer than this, two resting dice count as touching.</summary>
    private const float TouchingGap = 0.03f;

    /// <summary>How much a picked die grows.</summary>
    private const float PickedGrowth = 0.25f;

    /// <summary>The gap between the footprints of two dice lying flat, each a square turned about the vertical.</summary>
    private static float GapBetween(DiceVisual a, DiceVisual b)
    {
        var (cornersA, cornersB) = (Footprint(a), Footprint(b));
        return Edges(cornersA).Concat(Edges(cornersB)).Max(axis => Separation(cornersA, cornersB, axis));

        static Vector2[] Footprint(DiceVisual die) =>
            [.. Corners(die, 1f).Select(corner => new Vector2(corner.X, corner.Z))];
    }

    /// <summary>Both dice grown as picked dice grow, the nearer one covers part of the farther one's top face on screen.</summary>
    private static bool SeenOverlapping(Camera camera, DiceVisual a, DiceVisual b)
    {
        var eye = camera.Node.Position;
        var (nearer, farther) = (a.Node.Position - eye).Length() < (b.Node.Position - eye).Length() ? (a, b) : (b, a);
        var seenNearer = Grown(nearer).Select(camera.WorldToScreen).ToArray();
        var farTop = Grown(farther)
            .OrderByDescending(corner => corner.Y)
            .Take(4)
            .Select(camera.WorldToScreen)
            .ToArray();
        return Edges(seenNearer).Concat(Edges(farTop)).All(axis => Separation(seenNearer, farTop, axis) < 0f);

        static IEnumerable<Vector3> Grown(DiceVisual die)
        {
            var scale = die.Node.WorldScale.X;
            return Corners(die, (scale + PickedGrowth) / scale);
        }
    }

    /// <summary>The eight corners of a die's body, grown by a factor about its middle.</summary>
    private static IEnumerable<Vector3> Corners(DiceVisual die, float growth)
    {
        var half = EdgeOf(die) / 2f * growth / die.Node.WorldScale.X;
        return Enumerable
            .Range(0, 8)
            .Select(i => new Vector3((i & 1) * 2 - 1, ((i >> 1) & 1) * 2 - 1, ((i >> 2) & 1) * 2 - 1))
            .Select(corner => die.Node.ToWorld(corner * half));
    }

    private static float EdgeOf(DiceVisual die) =>
        ((die.Collider as BoxCollider)?.Size.X ?? 1f) * die.Node.WorldScale.X;

    /// <summary>The normals of every line between two points of a set, the sides of its outline among them.</summary>
    private static IEnumerable<Vector2> Edges(Vector2[] points) =>
        from i in Enumerable.Range(0, points.Length)
        from j in Enumerable.Range(i + 1, points.Length - i - 1)
        let side = points[j] - points[i]
        where side.Length() > 1e-6f
        select new Vector2(-side.Y, side.X) / side.Length();

    /// <summary>How far apart two point sets lie along an axis; below zero where their shadows on it overlap.</summary>
    private static float Separation(Vector2[] a, Vector2[] b, Vector2 axis)
    {
        var (onA, onB) = (a.Select(p => Vector2.Dot(p, axis)).ToList(), b.Select(p => Vector2.Dot(p, axis)).ToList());
        return Math.Max(onB.Min() - onA.Max(), onA.Min() - onB.Max());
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

    /// <summary>Tipped more than about 3.6 degrees, or raised this far off the felt, a die is not lying flat.</summary>
    private const float Tipped = 0.002f;
    private const float Raised = 0.02f;

    /// <summary>The die is not lying flat on the felt, and the other is beside it to hold it up.</summary>
    private static bool LeansOn(DiceVisual die, DiceVisual other)
    {
        var node = die.Node;
        var upright = Math.Max(Math.Abs(node.Right.Y), Math.Max(Math.Abs(node.Up.Y), Math.Abs(node.Forward.Y)));
        var isFlat = Corners(die, 1f).Min(corner => corner.Y) < Raised && 1f - upright <= Tipped;
        return die != other && !isFlat && GapBetween(die, other) < TouchingGap;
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
