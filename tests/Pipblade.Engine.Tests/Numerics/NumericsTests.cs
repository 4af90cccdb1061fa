/*
 * Checks rotations, random numbers, rounding and colour parsing. The rotation and range tests draw
 * many samples from the stage's random source and add the awkward cases by hand, while the seed
 * test opens stages of its own to compare whole sequences.
 */
namespace Pipblade.Engine.Tests.Numerics;

public sealed class NumericsTests : StageTest
{
    [Fact]
    public void Euler_angles_give_their_rotation_back_even_looking_straight_up_or_down()
    {
        Quaternion[] poles =
        [
            Quaternion.Euler(90, 30, 10),
            Quaternion.Euler(-90, 30, 10),
            Quaternion.Euler(90, -170, 80),
        ];
        // The rotations are compared, not the angles: at a pitch of 90 degrees yaw and roll turn
        // about the same axis, so different angles give one rotation.
        foreach (var rotation in Enumerable.Range(0, 500).Select(_ => Rng.Rotation()).Concat(poles))
            Assert.InRange(rotation.AngleTo(Quaternion.Euler(rotation.EulerAngles)), 0f, 0.2f);
    }

    [Fact]
    public void Facing_and_between_reach_any_direction_including_the_opposite_one()
    {
        Vector3[] axes = [Vector3.Up, Vector3.Down, Vector3.Back, Vector3.Left];
        // Up and down run along the up hint, which then fixes no roll. Between a direction and its
        // opposite no single axis is given, so any half-turn will do.
        foreach (var direction in Enumerable.Range(0, 200).Select(_ => Rng.OnUnitSphere()).Concat(axes))
        {
            Assert.InRange(
                Quaternion.Facing(direction, Vector3.Up).Rotate(Vector3.Forward).AngleTo(direction),
                0f,
                0.1f
            );
            Assert.InRange(Quaternion.Between(-direction, direction).Rotate(-direction).AngleTo(direction), 0f, 0.1f);
        }
    }

    /// <summary>
    /// Bounds may run downwards: from 4 to 1 gives 4, 3 and 2. Equal bounds give that number.
    /// </summary>
    [Theory]
    [InlineData(1, 4, new[] { 1, 2, 3 })]
    [InlineData(4, 1, new[] { 2, 3, 4 })]
    [InlineData(2, 2, new[] { 2 })]
    public void A_whole_range_takes_its_first_bound_and_not_its_second(int min, int max, int[] expected) =>
        Assert.Equal(expected, Enumerable.Range(0, 200).Select(_ => Rng.Range(min, max)).Distinct().Order());

    [Fact]
    public void Chance_repeats_from_the_seed()
    {
        static float Draw(int seed)
        {
            using var stage = new Stage(seed);
            return Rng.Value + Rng.Fork().NextSingle();
        }

        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
    }

    [Fact]
    public void Halves_round_to_even() =>
        Assert.Equal([0, 2, 2, -2], new[] { 0.5f, 1.5f, 2.5f, -2.5f }.Select(Maths.RoundToInt));

    /// <summary>
    /// Without alpha digits the colour is opaque. A missing # or a digit past F fails, shown here
    /// as null.
    /// </summary>
    [Theory]
    [InlineData("#12AB9C", "12AB9CFF")]
    [InlineData("#12ab9c80", "12AB9C80")]
    [InlineData("12AB9C", null)]
    [InlineData("#12AB9G", null)]
    public void Colours_are_read_from_hex(string text, string? expected) =>
        Assert.Equal(expected, Color.TryParse(text, out var color) ? color.ToHex() : null);
}
