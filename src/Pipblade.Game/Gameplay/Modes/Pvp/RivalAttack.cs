namespace Pipblade.Game.Gameplay.Modes.Pvp;

/// <summary>A hand that a simulated rival will score, <paramref name="Seconds"/> into the fight.</summary>
public readonly record struct RivalAttack(int Uid, float Seconds, long Points)
{
    private const int DrawsBeforeClamping = 100;

    private static PvpConfig Config => ConfigsData.PvpConfig;

    /// <summary>Plans a whole round, in order of time. No rival scores more than <paramref name="maxTotal"/>.</summary>
    public static List<RivalAttack> Plan(IEnumerable<int> rivals, RoundBotDamageData round, float maxTotal) =>
        [.. rivals.SelectMany(uid => Split(uid, DrawTotal(round, maxTotal))).OrderBy(attack => attack.Seconds)];

    private static IEnumerable<RivalAttack> Split(int uid, float total)
    {
        const int Hands = PvpPlayerData.HandsPerRound;
        var longestWait = (float)Config.FightDuration / Hands - Config.BotVirtualAttackAnimDuration;
        var deviation = Config.BotAttackDamageDeviation;
        var (seconds, shareLeft) = (0f, 1f);
        for (var hand = 1; hand <= Hands; hand++)
        {
            seconds += Rng.Range(Config.BotDiceThrowMinDuration, longestWait);
            var share = hand < Hands ? (1f + Rng.Range(-deviation, deviation)) / Hands : shareLeft;
            yield return new RivalAttack(uid, seconds, (long)MathF.Round(share * total));
            shareLeft -= share;
            seconds += Config.BotVirtualAttackAnimDuration;
        }
    }

    /// <summary>A bell curve, cut off at the weakest and the strongest score.</summary>
    private static float DrawTotal(RoundBotDamageData round, float max)
    {
        var min = max * round.MinDamageMultiplier;
        var total = Draw();
        for (var redraws = 0; redraws < DrawsBeforeClamping && (total < min || total > max); redraws++)
            total = Draw();
        return MathF.Round(Math.Clamp(total, min, max));

        float Draw() => (min + max) / 2f + StandardNormal() * (max - min) / round.DistributionSpread;
    }

    private static float StandardNormal() =>
        MathF.Sqrt(-2f * MathF.Log(1f - Rng.Value)) * MathF.Sin(MathF.Tau * (1f - Rng.Value));
}
