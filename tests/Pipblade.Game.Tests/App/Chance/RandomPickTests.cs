/*
 * Checks random picks, shuffles and samples from lists. LoadedDie fixes the roll of the weighted
 * pick, so its result can be worked out by hand, while the other draws take no generator and are
 * judged by their counts over many tries.
 */
namespace Pipblade.Game.Tests.App.Chance;

public sealed class RandomPickTests : IDisposable
{
    private readonly Stage _stage = new(seed: 1);

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The roll times the total weight is the target for a running sum. With weights 1, 0, 3 a roll
    /// of 0.25 gives 1, which the first sum reaches; 0.2501 gives 1.0004, which is reached only at
    /// the third, where the sum is 4. If no sum reaches the target, the first element is picked.
    /// </summary>
    [Theory]
    [InlineData(0.25, new float[] { 1, 0, 3 }, 0)]
    [InlineData(0.2501, new float[] { 1, 0, 3 }, 2)]
    [InlineData(0.7, new float[] { 0, 0 }, 0)]
    [InlineData(0.001, new float[] { 0, 1 }, 1)]
    // The total, rounded once from double precision, lies above the running sum of single-precision steps.
    [InlineData(0.99999999, new float[] { 0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f }, 0)]
    public void The_weighted_pick_takes_the_first_element_that_reaches_the_roll(
        double roll,
        float[] weights,
        int picked
    )
    {
        var options = weights.Select((weight, index) => new Option(index, weight)).ToList();
        Assert.Equal(picked, options.RandomElementByWeight(new LoadedDie(roll)).Index);
    }

    [Fact]
    public void Nothing_is_picked_from_nothing_and_only_the_weighted_pick_minds()
    {
        Assert.Null(new List<string>().RandomElement());
        Assert.Null(Enumerable.Empty<string>().RandomElement());
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<Option>().RandomElementByWeight());
    }

    [Fact]
    public void A_missing_list_fails_every_draw_that_needs_one_alike()
    {
        List<Option>? missing = null;
        // Assert.Throws wants this exact type, so an ArgumentNullException would fail the test.
        Assert.Throws<NullReferenceException>(() => missing!.RandomElementByWeight());
        Assert.Throws<NullReferenceException>(() => missing!.Shuffle());
        Assert.Throws<NullReferenceException>(() => missing!.TakeRandomElements(1));
    }

    [Fact]
    public void Every_way_of_drawing_is_fair_and_leaves_its_source_alone()
    {
        List<int> source = [0, 1, 2];
        Func<int>[] draws =
        [
            () => source.RandomElement(),
            () => source.AsEnumerable().RandomElement(),
            () => source.Shuffled()[2],
            () => source.TakeRandomElements(2)[0],
        ];

        foreach (var draw in draws)
        {
            // 3000 draws from three values should give about 1000 of each.
            var counts = Enumerable.Range(0, 3000).CountBy(_ => draw()).ToDictionary();
            Assert.All(source, value => Assert.InRange(counts[value], 900, 1100));
        }

        // Taking all the elements returns them in source order, which also shows that the draws
        // above did not reorder the list.
        Assert.Equal([0, 1, 2], source.TakeRandomElements(3));
    }

    private sealed record Option(int Index, float Weight) : IWeightedElement;

    private sealed class LoadedDie(double roll) : Random
    {
        public override double NextDouble() => roll;
    }
}
