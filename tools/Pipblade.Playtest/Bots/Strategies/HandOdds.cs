namespace Pipblade.Playtest.Bots.Strategies;

/// <summary>
/// Weighs a tray of dice by the combinations as they stand. Charms and materials are left out of it. What each set of
/// faces is worth is kept from one tray to the next, for as long as nothing that it was reckoned from has changed.
/// </summary>
public sealed class HandOdds(Random luck)
{
    private const int Trials = 40;

    /// <summary>A set of faces is one number, with this many bits to count each face.</summary>
    private const int CountBits = 5;

    private readonly Dictionary<long, float> _worths = [];

    /// <summary>What the worths were reckoned from: the finders in their order, each one's ban and level, and the rest.</summary>
    private Basis? _basis;

    private static int MostPicked => ConfigsData.BoardConfig.MaxSelectDiceCount;

    /// <summary>The dice of the best combination, with the blank ones that can only add to it.</summary>
    public (List<DiceVisual> Dice, float Worth) BestHand(IReadOnlyList<DiceVisual> dice)
    {
        var shown = dice.Where(die => !die.IsBlankDice).ToList();
        var (faces, worth) = Score([.. shown.Select(die => die.TopFaceType)]);
        var hand = faces
            .CountBy(face => face)
            .SelectMany(kind =>
                shown
                    .Where(die => die.TopFaceType == kind.Key)
                    .OrderByDescending(die => die.DiceData.DiceConfig.Rarity)
                    .Take(kind.Value)
            )
            .Concat(dice.Except(shown))
            .DefaultIfEmpty(dice[0]);
        return ([.. hand.Take(MostPicked)], worth);
    }

    /// <summary>The discard of at most that many dice after which the best hand is worth most, on average.</summary>
    public (List<DiceVisual> Dice, float Promise) BestDiscard(IReadOnlyList<DiceVisual> dice, int most)
    {
        ForgetStaleWorths();
        var shown = dice.Where(die => !die.IsBlankDice).OrderBy(die => die.DiceData.DiceConfig.Rarity).ToList();
        var all = shown.Sum(die => KeyOf(die.TopFaceType));

        // Every candidate meets the same throws, or the luckiest would win and not the best.
        var throws = Enumerable
            .Range(0, Trials)
            .Select(_ => Enumerable.Range(0, MostPicked).Select(_ => KeyOf(RandomFace())).ToArray())
            .ToList();
        return Subsets(shown, Math.Min(most, MostPicked))
            .Select(discard => (Dice: discard, Kept: all - discard.Sum(die => KeyOf(die.TopFaceType))))
            .DistinctBy(choice => choice.Kept)
            .Select(choice => (choice.Dice, Promise: PromiseOf(choice.Kept, choice.Dice.Count, throws)))
            .MaxBy(choice => choice.Promise);
    }

    /// <summary>
    /// What the kept faces are worth on average once that many are drawn from each throw. A plain loop, as this is the
    /// bot's busiest sum: it adds up in double precision in the throws' order, as an average over them would.
    /// </summary>
    private float PromiseOf(long kept, int drawnCount, List<long[]> throws)
    {
        var sum = 0d;
        foreach (var drawn in throws)
        {
            var key = kept;
            for (var i = 0; i < drawnCount; i++)
                key += drawn[i];
            sum += WorthOf(key);
        }

        return (float)(sum / throws.Count);
    }

    private static long KeyOf(FaceType face) => 1L << ((int)face * CountBits);

    private static List<FaceType> FacesOf(long key) =>
        [
            .. Enum.GetValues<FaceType>()
                .SelectMany(face => Enumerable.Repeat(face, (int)(key / KeyOf(face) % (1 << CountBits)))),
        ];

    private static List<List<DiceVisual>> Subsets(List<DiceVisual> dice, int most)
    {
        List<List<DiceVisual>> subsets =
        [
            [],
        ];
        foreach (var die in dice)
            subsets.AddRange(
                subsets.FindAll(subset => subset.Count < most).ConvertAll<List<DiceVisual>>(subset => [.. subset, die])
            );
        return subsets;
    }

    private static (List<FaceType> Faces, float Worth) Score(List<FaceType> faces)
    {
        var type = Service.Combinations.FindBestCombinationType(ref faces);
        var (combination, level) = (ConfigsData.CombinationsConfig[type], Service.Combinations.GetUpgradeLevel(type));
        return (
            faces,
            (combination.GetPoints(level) + faces.Sum(face => (int)face)) * combination.GetMultiplier(level)
        );
    }

    private FaceType RandomFace() => (FaceType)luck.Next((int)FaceType.One, (int)FaceType.Six + 1);

    private float WorthOf(long key) =>
        _worths.TryGetValue(key, out var worth) ? worth : _worths[key] = Score(FacesOf(key)).Worth;

    /// <summary>Drops the worths once a level, a ban, a finder, an unlock, a face's ban or the values have changed.</summary>
    private void ForgetStaleWorths()
    {
        var basis = Basis.Now();
        if (_basis is { } known && known.Equals(basis))
            return;

        _worths.Clear();
        _basis = basis;
    }

    /// <summary>All that <see cref="Score"/> reads from the game, to tell whether a worth reckoned earlier still holds.</summary>
    private sealed record Basis(
        CombinationsService Combinations,
        CombinationsConfig Values,
        (CombinationFinder Finder, bool IsActive, int Level)[] Finders,
        bool[] Unlocked,
        bool[] FacesEnabled
    )
    {
        public static Basis Now()
        {
            var combinations = Service.Combinations;
            return new Basis(
                combinations,
                ConfigsData.CombinationsConfig,
                [
                    .. combinations.CombinationFinders.Select(finder =>
                        (finder, finder.IsActive, combinations.GetUpgradeLevel(finder.CombinationType))
                    ),
                ],
                [.. Enum.GetValues<CombinationType>().Select(combinations.IsUnlocked)],
                [.. Enum.GetValues<FaceType>().Select(combinations.IsFaceTypeEnabled)]
            );
        }

        public bool Equals(Basis? other) =>
            other is not null
            && Combinations == other.Combinations
            && Values == other.Values
            && Finders.AsSpan().SequenceEqual(other.Finders)
            && Unlocked.AsSpan().SequenceEqual(other.Unlocked)
            && FacesEnabled.AsSpan().SequenceEqual(other.FacesEnabled);

        public override int GetHashCode() => HashCode.Combine(Combinations, Values);
    }
}
