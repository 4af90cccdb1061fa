namespace Pipblade.Playtest.Verbs;

/// <summary>Throws hand after hand on an empty tray, and keeps count of what the dice did.</summary>
public sealed class ThrowTrial(GameDriver game)
{
    /// <summary>Fair dice reach this once in a thousand trials.</summary>
    public const double UnfairChiSquared = 20.5;

    private const float Patience = 15f;

    /// <summary>How long a settled hand is watched for a die that turns over after all.</summary>
    private const float Afterwatch = 0.3f;

    private readonly DiceTray _tray = game.SetUpTray();
    private readonly List<double> _seconds = [];
    private readonly int[] _faceCounts = new int[6];

    /// <summary>Throws that had not settled in time.</summary>
    public int Stuck { get; private set; }

    /// <summary>Dice whose top face changed after they had settled.</summary>
    public int Flipped { get; private set; }

    /// <summary>Solid dice that were seen outside the tray.</summary>
    public int Escaped { get; private set; }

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
        dice.ForEach(die => die.Node.Destroy());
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
}
