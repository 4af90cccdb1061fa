namespace Pipblade.Game.Tests.Gameplay.Combinations;

/// <summary>Faces written as digits, with 0 for a blank.</summary>
internal static class Hands
{
    public static List<FaceType> Of(string digits) => [.. digits.Select(digit => (FaceType)(digit - '0'))];

    public static string Digits(this IEnumerable<FaceType> faces) => string.Concat(faces.Select(face => (int)face));
}
