namespace Pipblade.Engine.Graphics;

/// <summary>
/// Keeps the large pixel buffers that rasters are painted into once their pixels are on the card, for the next ones.
/// Each lives only from its painting to its upload, a frame or two; made new each time, they would leave the
/// collector's heap for large objects full of holes between its rare full collections, and it would grow by far more
/// than they hold at any moment.
/// </summary>
/// <param name="keptBytes">The most that the pool holds while no raster needs it.</param>
public sealed class PixelPool(long keptBytes)
{
    /// <summary>Below this a buffer is one of the collector's young objects, cheap to make and to let go.</summary>
    private const int LargeBuffer = 85_000;

    private readonly List<byte[]> _kept = [];
    private readonly Lock _lock = new();
    private long _keptBytes;

    /// <summary>A buffer of at least <paramref name="length"/> bytes, of which that many are cleared; any thread may ask.</summary>
    public byte[] Rent(int length)
    {
        if (length < LargeBuffer)
            return new byte[length];

        byte[]? found = null;
        lock (_lock)
        {
            // The smallest that fits, unless it would waste more than it serves.
            var best = -1;
            for (var i = 0; i < _kept.Count; i++)
            {
                var size = _kept[i].Length;
                if (size >= length && size / 2 < length && (best < 0 || size < _kept[best].Length))
                    best = i;
            }

            if (best >= 0)
            {
                found = _kept[best];
                _kept.RemoveAt(best);
                _keptBytes -= found.Length;
            }
        }

        if (found is null)
            return new byte[length];
        found.AsSpan(0, length).Clear();
        return found;
    }

    /// <summary>Takes back a buffer that nothing reads any more, letting go of the oldest kept if it holds too much.</summary>
    public void Return(byte[] pixels)
    {
        if (pixels.Length < LargeBuffer || pixels.Length > keptBytes)
            return;
        lock (_lock)
        {
            _kept.Add(pixels);
            _keptBytes += pixels.Length;
            while (_keptBytes > keptBytes)
            {
                _keptBytes -= _kept[0].Length;
                _kept.RemoveAt(0);
            }
        }
    }
}
