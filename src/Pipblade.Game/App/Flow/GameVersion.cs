using System.Globalization;

namespace Pipblade.Game.App.Flow;

/// <summary>A release of the game, ordered by number and not as text: 1.10 comes after 1.9.</summary>
public readonly record struct GameVersion : IComparable<GameVersion>
{
    /// <summary>Missing numbers count as 0, and any after the third are ignored.</summary>
    public GameVersion(string version)
    {
        var numbers = version.Split('.');
        (Major, Minor, Patch) = (Number(0), Number(1), Number(2));

        int Number(int index) => index < numbers.Length ? int.Parse(numbers[index], CultureInfo.InvariantCulture) : 0;
    }

    public int Major { get; }
    public int Minor { get; }
    public int Patch { get; }

    public static bool operator <(GameVersion left, GameVersion right) => left.CompareTo(right) < 0;

    public static bool operator >(GameVersion left, GameVersion right) => left.CompareTo(right) > 0;

    public static bool operator <=(GameVersion left, GameVersion right) => left.CompareTo(right) <= 0;

    public static bool operator >=(GameVersion left, GameVersion right) => left.CompareTo(right) >= 0;

    public int CompareTo(GameVersion other) => (Major, Minor, Patch).CompareTo((other.Major, other.Minor, other.Patch));

    public override string ToString() => $"{Major}.{Minor}.{Patch}";
}
