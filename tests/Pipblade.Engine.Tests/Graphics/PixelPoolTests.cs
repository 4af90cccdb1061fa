/*
 * Checks which returned buffers the pool hands out again, that they come back cleared, and that
 * the texture cache paints rightly into a reused one.
 */
using SkiaSharp;

namespace Pipblade.Engine.Tests.Graphics;

public sealed class PixelPoolTests : StageTest
{
    /// <summary>
    /// Long enough for the pool to keep; the case of 1,000 bytes shows that a short buffer is not
    /// reused even when it fits exactly.
    /// </summary>
    private const int Large = 100_000;

    /// <summary>What the pool hands out for a request, after a buffer of the given length was given back.</summary>
    [Theory]
    [InlineData(Large, Large, true)]
    [InlineData(Large, Large - 10, true)]
    [InlineData(2 * Large, Large, false)]
    [InlineData(Large, Large + 1, false)]
    [InlineData(1_000, 1_000, false)]
    public void A_buffer_given_back_serves_a_request_that_it_fits_without_much_waste(
        int returned,
        int asked,
        bool reused
    )
    {
        var pool = new PixelPool(keptBytes: 4 * Large);
        var buffer = new byte[returned];
        // Filled with something other than zero, so that bytes left uncleared in a reused buffer
        // would show.
        buffer.AsSpan().Fill(7);
        pool.Return(buffer);

        var rented = pool.Rent(asked);

        Assert.Equal(reused, ReferenceEquals(buffer, rented));
        Assert.True(rented.Length >= asked);
        Assert.All(rented.AsSpan(0, asked).ToArray(), value => Assert.Equal(0, value));
    }

    [Fact]
    public void It_lets_go_of_the_oldest_beyond_what_it_keeps()
    {
        var pool = new PixelPool(keptBytes: 2 * Large);
        byte[][] buffers = [new byte[Large], new byte[Large], new byte[Large]];
        foreach (var buffer in buffers)
            pool.Return(buffer);

        byte[][] rented = [pool.Rent(Large), pool.Rent(Large), pool.Rent(Large)];

        // Three buffers come back with room for two, so the first is dropped. Each is looked for
        // among all those rented, so the order of handing out does not matter.
        Assert.Equal(
            [false, true, true],
            buffers.Select(buffer => rented.Any(other => ReferenceEquals(buffer, other)))
        );
    }

    [Fact]
    public void A_picture_painted_into_a_buffer_given_back_shows_nothing_of_the_one_before()
    {
        var cache = new TextureCache();
        cache.Paint(300, 300, canvas => canvas.Clear(SKColors.Red));
        var red = Assert.Single(cache.Patches).Pixels;
        // Gives the red buffer back to the pool; without this the second picture could not reuse
        // it.
        cache.Uploaded();
        Assert.Empty(cache.Patches);

        cache.Paint(300, 300, canvas => canvas.DrawRect(0, 0, 1, 1, new SKPaint { Color = SKColors.Blue }));

        var patch = Assert.Single(cache.Patches);
        Assert.Same(red, patch.Pixels);
        var pixels = patch.Pixels.AsSpan(0, patch.Width * patch.Height * 4).ToArray().Chunk(4).ToList();
        // One blue pixel in the corner becomes four, as the margin repeats it to the side, above
        // and diagonally.
        Assert.Equal(4, pixels.Count(pixel => pixel is [0, 0, 255, 255]));
        Assert.Equal(pixels.Count - 4, pixels.Count(pixel => pixel is [0, 0, 0, 0]));
    }
}
