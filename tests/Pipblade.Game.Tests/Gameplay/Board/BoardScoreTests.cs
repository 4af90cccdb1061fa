/*
 * Checks the damage, multiplier and throw arithmetic of a bare BoardManager, with no game started.
 * The Raise calls feed its running values, which are then read back from its properties or from
 * OnThrowsChanged.
 */
namespace Pipblade.Game.Tests.Gameplay.Board;

public sealed class BoardScoreTests
{
    private readonly BoardManager _board = new();

    /// <summary>
    /// First case: 7 * (2.5 + 0.5) = 21, then 21 * 1.5 = 31.5, cut to 31. Cutting goes towards
    /// zero, so -2.7 gives -2, and a product too large stops at long.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(7, 2.5f, 0.5f, 0.5f, 21, 31)]
    [InlineData(3, 0.1f, 0f, 0f, 0, 0)]
    [InlineData(3, -0.9f, 0f, 0f, -2, -2)]
    [InlineData(int.MaxValue, float.MaxValue, 0f, 1f, long.MaxValue, long.MaxValue)]
    public void Damage_is_truncated_before_and_after_the_total_multiplier(
        int points,
        float multiplier,
        float fire,
        float bonus,
        long before,
        long total
    )
    {
        _board.RaiseDamageAdded(points);
        _board.RaiseMultiplierAdded(multiplier);
        _board.RaiseFireMultiplierAdded(fire);
        _board.RaiseTotalMultiplierAdded(bonus);

        Assert.Equal((before, total), (_board.CurrentTotalDamageBeforeTotalMultiplier, _board.CurrentTotalDamage));
    }

    [Fact]
    public void Fire_adds_up_and_the_total_multiplier_is_replaced_and_both_outlast_the_hand()
    {
        _board.RaiseFireMultiplierAdded(1f);
        _board.RaiseFireMultiplierAdded(2f);
        _board.RaiseTotalMultiplierAdded(0.5f);
        // 1 + 0.25 = 1.25; adding the two bonuses would give 1.75.
        _board.RaiseTotalMultiplierAdded(0.25f);
        _board.ClearBoard();

        Assert.Equal((3f, 1.25f), (_board.CurrentFireMultiplier, _board.CurrentTotalMultiplier));
    }

    [Fact]
    public void Discards_are_set_only_once_and_never_fall_below_zero()
    {
        var heard = new List<int>();
        _board.OnThrowsChanged += heard.Add;

        _board.SetThrows(3);
        // Keeps the 3 but still tells the listeners.
        _board.SetThrows(5);
        _board.AddThrowCount(-7);

        Assert.Equal([3, 3, 0], heard);
    }
}
