namespace Pipblade.Engine.Audio.Synthesis;

/// <summary>One sine of a timbre: its multiple of the note's pitch, its level, and how much faster than the note it dies.</summary>
internal readonly record struct Overtone(float Ratio, float Level, float Damping = 0f)
{
    public static Overtone[] Of(Timbre timbre) =>
        timbre switch
        {
            Timbre.Sine => [new(1, 1)],
            Timbre.Triangle => [new(1, 1), new(3, -1 / 9f), new(5, 1 / 25f)],
            Timbre.Horn => [new(1, 1), new(2, 0.5f, 0.5f), new(3, 0.33f, 1), new(4, 0.18f, 2), new(5, 0.1f, 3)],
            Timbre.Marimba => [new(1, 1), new(4, 0.3f, 12), new(9.2f, 0.06f, 30)],
            Timbre.Wood => [new(1, 1), new(1.58f, 0.6f, 3), new(2.57f, 0.45f, 7), new(4.1f, 0.2f, 12)],
            Timbre.Chime => [new(1, 1), new(2, 0.35f, 3), new(3, 0.12f, 6), new(5.4f, 0.06f, 16)],
            Timbre.Metal => [new(1, 1), new(1.51f, 0.5f, 1), new(2.32f, 0.35f, 3), new(3.17f, 0.15f, 6)],
            _ => [],
        };
}
