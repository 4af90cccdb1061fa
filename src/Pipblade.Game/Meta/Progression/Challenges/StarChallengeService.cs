/*
 * Keeps one record for each realm and position, and lets effect triggers decide it. Activation
 * starts listening and binds the current realm's rules to their records. Each trigger is then put
 * to the rules of that realm's open records, and a verdict is stored before its event is raised.
 * Deactivation clears the counts and failures of the attempt and stops listening, while completed
 * stars stay until their reward is claimed.
 */
namespace Pipblade.Game.Meta.Progression.Challenges;

/// <summary>Judges the star challenges of a campaign run, remembers the stars and pays for them.</summary>
public sealed class StarChallengeService : IService, ISaveable
{
    public StarChallengeService() => this.RegisterSaveable();

    /// <summary>
    /// The empty delegates let both events be raised without a null check.
    /// </summary>
    public event Action<StarChallengeData> OnChallengeCompleted = delegate { };
    public event Action<StarChallengeData> OnChallengeFailed = delegate { };

    public OrderedDictionary<string, StarChallengeData> AllChallengesData { get; } = [];

    /// <summary>True while a run's deeds are being judged.</summary>
    public bool IsActive { get; private set; }

    public int CollectedStars => AllChallengesData.Values.Count(record => record.IsCompleted);

    /// <summary>The current realm's challenges that are still undecided.</summary>
    public List<StarChallengeData> ActiveChallengesData =>
        GetChallengesForBiome(Service.Level.GetCurrentLevel().BiomeId).FindAll(record => record.IsOpen);

    private static IReadOnlyList<BiomeData> Biomes => Service.Level.Funnel.Biomes;

    /// <summary>
    /// Saving takes a snapshot of the records. Loading replaces them all, passing each one through
    /// Restore.
    /// </summary>
    [Saveable, Initializable, Validatable]
    private List<SaveData> AllChallengesSaveData
    {
        get => [.. AllChallengesData.Values.Select(record => record.GetSaveData())];
        set
        {
            AllChallengesData.Clear();
            value.ForEach(Restore);
        }
    }

    public static string GetChallengeKey(int biomeId, int index) => $"{biomeId}_{index}";

    /// <summary>
    /// Starts with no records at all; BindRecords creates them when a realm is validated or
    /// activated.
    /// </summary>
    public void FillInitializableProperty(string property) => AllChallengesData.Clear();

    /// <summary>
    /// Covers every realm, so a challenge added since the save was made gets an empty record, and
    /// the loaded ones keep their state.
    /// </summary>
    public void ValidateProperty(string property)
    {
        for (var biomeId = 0; biomeId < Biomes.Count; biomeId++)
            BindRecords(biomeId);
    }

    public void DeInit() => StopListening();

    public List<StarChallengeData> GetChallengesForBiome(int biomeId) =>
        [.. AllChallengesData.Values.Where(record => record.BiomeId == biomeId)];

    public StarChallengeData? GetChallengeData(int biomeId, int index) =>
        AllChallengesData.GetValueOrDefault(GetChallengeKey(biomeId, index));

    public void ActivateChallengesForClassicMode()
    {
        // Guards against subscribing twice, which would count each trigger twice. The binding
        // below still runs on a repeated call.
        if (!IsActive)
            Service.EffectsTrigger.OnEffectTriggered += CheckChallenges;
        IsActive = true;
        BindRecords(Service.Level.CurrentLevel.BiomeId);
    }

    public void DeactivateChallenges()
    {
        // Resets the records of all realms, not just the current one. DeInit skips this step, so
        // the counts of an unfinished run survive it.
        foreach (var record in AllChallengesData.Values)
            record.ResetAttempt();
        StopListening();
    }

    /// <param name="source">Where the flying currency starts, if it is to be shown.</param>
    public void ClaimRewardForChallenge(int biomeId, int index, Node? source)
    {
        // Turns away an unknown, unfinished or already paid star, so a repeated claim pays
        // nothing.
        if (GetChallengeData(biomeId, index) is not { IsClaimable: true } record)
            return;

        // The reward is null for a position outside the base rewards, and the star is then not
        // marked as claimed. A base of 100 in realm 2, with the multiplier at 0.08, pays 1.16 *
        // 100 = 116.
        if (ConfigsData.StarChallengesConfig.GetRewardForChallenge(index, biomeId) is { Amount: > 0 } reward)
        {
            Service.Wallet.Add(reward.CurrencyType, reward.Amount, TransactionPlacement.StarChallenge);
            if (source is not null)
                Service.UI.FlyCurrency(reward.CurrencyType, source.Position, reward.Amount);
            record.IsRewardClaimed = true;
        }

        Service.Save.Commit();
    }

    public void DebugResetAllChallenges()
    {
        foreach (var record in AllChallengesData.Values)
            (record.ProgressValue, record.IsCompleted, record.IsFailed, record.IsRewardClaimed) = (
                0,
                false,
                false,
                false
            );
        Service.Save.Commit();
        Log.Info("All star challenges progress has been reset.");
    }

    private void StopListening()
    {
        // Does nothing when not listening, so DeInit may follow DeactivateChallenges.
        if (IsActive)
            Service.EffectsTrigger.OnEffectTriggered -= CheckChallenges;
        IsActive = false;
    }

    private void CheckChallenges(EffectTriggerType trigger)
    {
        // The list is a copy, so a handler may change the dictionary during the loop. The second
        // IsOpen test runs as each record comes up, and skips one that a handler has decided in
        // the meantime.
        foreach (var record in ActiveChallengesData.Where(record => record.IsOpen))
        {
            switch (record.ChallengeEntry.Challenge.TryCheckingCompletion(trigger, record))
            {
                case StarChallenge.StarChallengeResult.Failed:
                    record.IsFailed = true;
                    OnChallengeFailed(record);
                    break;
                case StarChallenge.StarChallengeResult.Completed:
                    record.IsCompleted = true;
                    OnChallengeCompleted(record);
                    break;
            }
        }
    }

    /// <summary>Gives each of a realm's challenges a record. Records go by position, whatever rule stands there now.</summary>
    private void BindRecords(int biomeId)
    {
        foreach (var (index, entry) in Biomes[biomeId].GetStarChallenges().Index())
        {
            // An existing record only has its entry replaced; its counts, star and claim carry
            // over to the new rule.
            if (GetChallengeData(biomeId, index) is { } record)
                record.ChallengeEntry = entry;
            else
                AllChallengesData.Add(GetChallengeKey(biomeId, index), new StarChallengeData(biomeId, index, entry));
        }
    }

    /// <summary>The record of a realm or a position that no longer exists is dropped.</summary>
    private void Restore(SaveData saved)
    {
        var biomeId = saved.GetProperty<int>(nameof(StarChallengeData.BiomeId));
        var index = saved.GetProperty<int>(nameof(StarChallengeData.ChallengeIndex));
        // An index that is negative or past the end yields null here instead of throwing.
        if (Biomes.ElementAtOrDefault(biomeId)?.GetStarChallenges().ElementAtOrDefault(index) is not { } entry)
            return;

        var record = new StarChallengeData(biomeId, index, entry);
        record.SetFromSaveData(saved);
        // Assigning through the indexer lets a later duplicate replace an earlier one, where Add
        // would throw.
        AllChallengesData[GetChallengeKey(biomeId, index)] = record;
    }
}
