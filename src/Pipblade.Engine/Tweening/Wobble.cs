namespace Pipblade.Engine.Tweening;

/// <summary>An offset that leaves zero, swings through some points and comes back: the shape of a punch or a shake.</summary>
internal sealed class Wobble(Vector3[] swings, bool slowsDown)
{
    /// <summary>Swings to and fro along <paramref name="punch"/>; <paramref name="elasticity"/> is how far it swings back past zero.</summary>
    public static Wobble Punch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var swings = NewSwings(duration, vibrato);
        for (var i = 0; i < swings.Length - 1; i++)
            swings[i] = punch * Fade(i, swings) * (i % 2 == 0 ? 1f : -Maths.Clamp01(elasticity));
        return new Wobble(swings, slowsDown: true);
    }

    /// <summary>Each swing goes roughly opposite to the last, astray by up to <paramref name="randomness"/> degrees.</summary>
    public static Wobble Shake(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        var swings = NewSwings(duration, vibrato);
        var heading = CosmeticRng.Range(0f, 360f);
        for (var i = 0; i < swings.Length - 1; i++)
        {
            heading += 180f + CosmeticRng.Range(-randomness, randomness);
            var direction = Quaternion
                .Euler(0f, CosmeticRng.Range(-randomness, randomness), heading)
                .Rotate(Vector3.UnitX);
            swings[i] = direction * strength * (fadeOut ? Fade(i, swings) : 1f);
        }

        return new Wobble(swings, fadeOut);
    }

    public Vector3 At(float progress)
    {
        progress = Maths.Clamp01(progress);
        // Slowing down, swing n takes n parts of the time, so the place among them is the inverse of a triangular number.
        var count = swings.Length;
        var place = slowsDown ? (MathF.Sqrt(1f + 4f * progress * count * (count + 1)) - 1f) / 2f : progress * count;
        var index = Math.Min((int)place, count - 1);
        var from = index == 0 ? Vector3.Zero : swings[index - 1];
        return Vector3.Lerp(from, swings[index], Ease.OutQuad.Evaluate(place - index));
    }

    private static Vector3[] NewSwings(float duration, int vibrato) =>
        new Vector3[Math.Max(2, (int)(vibrato * duration))];

    private static float Fade(int index, Vector3[] swings) => 1f - (float)index / swings.Length;
}
