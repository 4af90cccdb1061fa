namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>One face counts in no combination.</summary>
public sealed class DisableDiceFaceEffectReward : EffectReward
{
    public FaceType FaceType { get; init; }

    public override void ApplyReward(EffectData? data) => Service.Combinations.SetFaceType(FaceType, enabled: false);

    public override void RevertReward(EffectData? data) => Service.Combinations.SetFaceType(FaceType, enabled: true);
}

/// <summary>A random face counts in no combination. It is drawn when first described or applied, and kept until the revert.</summary>
public sealed class DisableRandomDiceFaceEffectReward : EffectReward
{
    private FaceType _selectedFaceType = FaceType.None;

    private FaceType SelectedFaceType => _selectedFaceType == FaceType.None ? RollNewFace() : _selectedFaceType;

    public FaceType RollNewFace() => _selectedFaceType = (FaceType)Rng.Range((int)FaceType.One, (int)FaceType.Six + 1);

    public override void ApplyReward(EffectData? data) =>
        Service.Combinations.SetFaceType(SelectedFaceType, enabled: false);

    public override void RevertReward(EffectData? data)
    {
        if (_selectedFaceType != FaceType.None)
            Service.Combinations.SetFaceType(_selectedFaceType, enabled: true);
        _selectedFaceType = FaceType.None;
    }

    public override object[] GetDescriptionParameters(EffectData? data) => [SelectedFaceType];
}
