namespace Pipblade.Game.Gameplay.Modes.Pvp;

/// <summary>One contestant of an arena match: the player or a simulated rival.</summary>
public sealed class PvpPlayerData(int uid, string name, string countryId, HeroFigurineSO figurineConfig)
{
    /// <summary>The player's id. The rivals count on from it.</summary>
    public const int PlayerUid = 0;

    public const int HandsPerRound = 3;

    public int Uid => uid;
    public string Name => name;
    public string CountryId => countryId;
    public HeroFigurineSO FigurineConfig => figurineConfig;

    public long Points { get; private set; }
    public int PlayedHandsCount { get; private set; }

    /// <summary>Room for each attack's share of a rival's total. A <see cref="RivalAttack"/> carries its own points, so nothing fills it.</summary>
    public float[] SingleAttackPercentageOfTotalDamage { get; } = [];

    public bool IsPlayer => Uid == PlayerUid;
    public bool AlreadyPlayedAllHands => PlayedHandsCount >= HandsPerRound;

    public void AddHand(long points)
    {
        Points = long.CreateSaturating((Int128)Points + points);
        PlayedHandsCount++;
    }

    public void ResetForRound() => (Points, PlayedHandsCount) = (0, 0);
}
