namespace Pipblade.Game.Gameplay.Combinations.Finders;

/// <summary>Gives the selected blank dice the values that make the best combination with the other selected dice.</summary>
public sealed class BlankCombinationFinder
{
    private const int MaxCandidateFaces = 5;
    private const int MostMissingFromStraight = 2;

    // Leaves room below the hand's value for the face that breaks a tie.
    private const int ScoreScale = 1000;

    private static readonly FaceType[] HighValues = [FaceType.Six, FaceType.Five];

    private static readonly FaceType[][] LargeStraights =
    [
        [FaceType.One, FaceType.Two, FaceType.Three, FaceType.Four, FaceType.Five],
        [FaceType.Two, FaceType.Three, FaceType.Four, FaceType.Five, FaceType.Six],
    ];

    private readonly Dictionary<string, int> _scoreCache = [];

    public void SetBestBlankDiceFaces(IReadOnlyList<DiceVisual> selectedDice)
    {
        var blanks = selectedDice.Where(dice => dice.IsBlankDice).ToList();
        if (blanks.Count == 0 || blanks[0].IsImmune)
            return;
        var shown = selectedDice.Where(dice => !dice.IsBlankDice).Select(dice => dice.TopFaceType).ToList();
        foreach (var (dice, face) in blanks.Zip(FindBestFaces(shown, blanks.Count)))
            dice.SetBlankFace(face);
    }

    /// <summary>
    /// A value for each of <paramref name="blanks"/> dice, or none when nothing could be tried. Among equally good
    /// answers the first tried wins.
    /// </summary>
    public List<FaceType> FindBestFaces(IReadOnlyList<FaceType> existingFaces, int blanks)
    {
        if (existingFaces.Count == 0)
            return [.. Enumerable.Repeat(FaceType.Six, blanks)];

        // Levels, finders and disabled faces may all have changed since the last search.
        ClearCache();
        var best = GenerateLimitedCombinations(GetPromisingFaceTypes(existingFaces), blanks)
            .OrderByDescending(assignment => CalculateCombinationScore([.. existingFaces, .. assignment]))
            .FirstOrDefault();
        if (best?.Count == blanks)
            return best;

        Log.Warning("No valid combination found for blanks.");
        return [];
    }

    public void ClearCache() => _scoreCache.Clear();

    public static int GetBaseFaceValue(FaceType face) => (int)face;

    /// <summary>The values worth trying: those that help a straight, then the most frequent, then the highest.</summary>
    public static List<FaceType> GetPromisingFaceTypes(IReadOnlyList<FaceType> existingFaces)
    {
        var frequent = existingFaces
            .CountBy(face => face)
            .OrderByDescending(kind => kind.Value)
            .ThenByDescending(kind => kind.Key)
            .Select(kind => kind.Key);
        return [.. GetStraightCandidates(existingFaces).Union(frequent).Union(HighValues).Take(MaxCandidateFaces)];
    }

    public static List<FaceType> GetStraightCandidates(IReadOnlyList<FaceType> existingFaces)
    {
        var completing = LargeStraights
            .Select(straight => straight.Except(existingFaces).ToList())
            .Where(missing => missing.Count <= MostMissingFromStraight)
            .SelectMany(missing => missing);
        var extending = existingFaces
            .Order()
            .Where(face => existingFaces.Contains(face + 1))
            .SelectMany(face => new[] { face - 1, face + 2 })
            .Where(face => face is >= FaceType.One and <= FaceType.Six)
            .Except(existingFaces);
        return [.. completing.Union(extending).Reverse()];
    }

    /// <summary>Every sequence of <paramref name="blanks"/> values from <paramref name="candidates"/>, repeats allowed, the first value changing slowest.</summary>
    public static List<List<FaceType>> GenerateLimitedCombinations(List<FaceType> candidates, int blanks)
    {
        var result = new List<List<FaceType>>();
        GenerateRecursive(candidates, blanks, [], result);
        return result;
    }

    public static void GenerateRecursive(
        List<FaceType> candidates,
        int remaining,
        List<FaceType> current,
        List<List<FaceType>> result
    )
    {
        if (remaining == 0)
        {
            result.Add([.. current]);
            return;
        }

        foreach (var candidate in candidates)
        {
            current.Add(candidate);
            GenerateRecursive(candidates, remaining - 1, current, result);
            current.RemoveAt(current.Count - 1);
        }
    }

    /// <summary>What the faces are worth as a hand, in thousands, with the face of an n-of-a-kind below to break ties.</summary>
    public int CalculateCombinationScore(List<FaceType> faces)
    {
        var key = string.Join(',', faces.Order());
        if (_scoreCache.TryGetValue(key, out var cached))
            return cached;

        var type = Service.Combinations.FindBestCombinationType(ref faces);
        var data = ConfigsData.CombinationsConfig[type];
        var level = Service.Combinations.GetUpgradeLevel(type);
        var tieBreak =
            Service.Combinations.GetCombinationFinder(type) is OfAKindCombinationFinder
                ? GetBaseFaceValue(faces.DefaultIfEmpty().Max())
                : 0;
        return _scoreCache[key] = (int)(data.GetMultiplier(level) * data.GetPoints(level)) * ScoreScale + tieBreak;
    }
}
