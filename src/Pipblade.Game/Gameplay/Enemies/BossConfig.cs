namespace Pipblade.Game.Gameplay.Enemies;

/// <summary>An enemy with its own strength, and rules that hold for as long as it stands.</summary>
public class BossConfig : EnemyConfig
{
    [TextKey]
    public string AbilityTitle
    {
        get => field != "" ? field : Ability?.Title ?? "";
        init;
    } = "";
    public float HpMultiplier { get; init; } = 1f;

    /// <summary>Replaces <see cref="HpMultiplier"/> while the health system is switched off.</summary>
    public float ControlGroupHpMultiplier { get; init; } = 1f;

    public float DamageMultiplier { get; init; } = 1f;

    /// <summary>Applied with no effect data when the boss appears, and reverted when it or the battle ends.</summary>
    public List<EffectReward> BossSpawnEffectRewards
    {
        get => field.Count > 0 ? field : Ability?.BossSpawnEffectRewards ?? field;
        init;
    } = [];

    public string AbilityTitleLocalized => Texts.Get(AbilityTitle);

    public float CurrentHpMultiplier =>
        HealthSystemRemoteConfig.Config.HealthSystemEnabled ? HpMultiplier : ControlGroupHpMultiplier;

    /// <summary>The text numbers its placeholders across the effect and then the spawn rewards.</summary>
    public override string Description(EffectData? data) =>
        DescriptionKey == ""
            ? ""
            : Texts.Format(
                DescriptionKey,
                [
                    .. Effect?.GetDescriptionParameters(data) ?? [],
                    .. BossSpawnEffectRewards.SelectMany(reward => reward.GetDescriptionParameters(data)),
                ]
            );
}
