namespace Pipblade.Playtest.Verbs;

/// <summary>
/// Throws real dice until they fall tidily, and returns their paths. A cube tumbles alike whichever way it is numbered,
/// so each path is then turned about the die's own axes to end on the face that is wanted.
/// </summary>
public sealed class ThrowRecorder(GameDriver game)
{
    private const int MostAttempts = 20_000;
    private const float LongestRoll = 1.1f;

    /// <summary>A replay's rotation lags, and catches up while the die lies still.</summary>
    private const int RestingFrames = 10;

    /// <summary>Far enough for a lesson's hole to show one die, and for a picked die to grow without shoving.</summary>
    private const float RestingGap = 0.95f;

    /// <summary>A die on a recorded path gives way to nothing, so it must pass the resting ones without touching.</summary>
    private const float PassingGap = 0.9f;

    private static readonly Vector2 Reach = new(1.5f, 1f);

    /// <summary>How much a picked die grows.</summary>
    private const float PickedGrowth = 0.25f;

    private readonly DiceTray _tray = game.SetUpTray();
    private List<Vector3> _onTray = [];

    public int Attempts { get; private set; }

    /// <param name="kept">Which of the dice so far, in order of arrival, still lie on the tray.</param>
    public List<List<TransformFrame>> Record(string faces, int[] kept)
    {
        var resting = kept.Select(index => _onTray[index]).ToList();
        while (++Attempts < MostAttempts)
        {
            if (TryThrow(faces, resting) is not { } paths)
                continue;

            _onTray = [.. resting, .. paths.Select(path => path[^1].Position)];
            return paths;
        }

        throw new PlaytestException($"No throw of {faces} fell tidily.");
    }

    private static bool IsTidy(List<List<TransformFrame>> paths, List<Vector3> resting)
    {
        List<Vector3> places = [.. resting, .. paths.Select(path => path[^1].Position)];
        return places.TrueForAll(place =>
                MathF.Abs(place.X) < Reach.X
                && MathF.Abs(place.Z) < Reach.Y
                && places.Count(other => Vector3.Distance(place, other) < RestingGap) == 1
            )
            && paths
                .SelectMany(path => path)
                .All(frame => resting.TrueForAll(place => Vector3.Distance(place, frame.Position) > PassingGap));
    }

    private static List<TransformFrame> PathOf(DiceVisual die, char face)
    {
        var turn = die.TurnThatShows((FaceType)(face - '0'));
        var frames = Service.TransformRecorder.GetRecording(die.Node).TransformFrames;
        return [.. frames.Select(frame => frame with { Rotation = frame.Rotation * turn })];
    }

    private List<List<TransformFrame>>? TryThrow(string faces, List<Vector3> resting)
    {
        var recorder = Service.TransformRecorder;
        recorder.StartRecording();
        var materials = faces.Select(_ => ConfigsData.BoardConfig.ClassicDiceConfig);
        var dice = game.Throw(_tray, materials, onThrown: die => recorder.RegisterTransform(die.Node));
        var thrownAt = Time.Elapsed;
        game.Settle(dice);
        var wasQuick = Time.Elapsed - thrownAt < LongestRoll;
        game.Step(RestingFrames);

        // A picked die must not stand over the rim, and a lesson picks these dice.
        var fitsPicked = dice.TrueForAll(FitsPicked);
        var paths = dice.Zip(faces, PathOf).ToList();
        foreach (var die in dice)
        {
            recorder.UnregisterTransform(die.Node);
            die.Node.Destroy();
        }

        game.Step();
        return wasQuick && fitsPicked && IsTidy(paths, resting) ? paths : null;
    }

    /// <summary>Grown as a picked die grows, the die lies wholly on the felt.</summary>
    private static bool FitsPicked(DiceVisual die)
    {
        var scale = die.Node.WorldScale.X;
        var half = DiceVisual.Size / 2f * (scale + PickedGrowth) / scale;
        return Enumerable
            .Range(0, 8)
            .Select(i => new Vector3((i & 1) * 2 - 1, ((i >> 1) & 1) * 2 - 1, ((i >> 2) & 1) * 2 - 1) * half)
            .Select(die.Node.ToWorld)
            .All(corner => DiceTray.Felt.Contains(new Vector2(corner.X, corner.Z)));
    }
}
