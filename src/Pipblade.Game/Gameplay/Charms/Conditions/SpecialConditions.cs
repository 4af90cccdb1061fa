namespace Pipblade.Game.Gameplay.Charms.Conditions;

/// <summary>When a fight's first hand is a single die, the bag gets a copy of it.</summary>
public sealed class CloneFirstPlayedDiceCharmEffect : GateCharmEffect
{
    protected override bool IsOpen => BoardManager.Current is { SelectedDice.Count: 1, IsFirstThrow: true };

    public override void ApplyEffect(EffectData? data)
    {
        if (BoardManager.Current?.CurrentPlayedDice?.DiceData is { } die)
            Service.Bag.AddToBag(new DiceData(die.DiceConfig, [.. die.FaceTypes]));
    }

    /// <summary>The copy is its own reward: any other that a record names is neither given nor taken back.</summary>
    public override void RevertEffect(EffectData? data) { }

    public override object[] GetDescriptionParameters(EffectData? data) => [];

    public override object[] GetApplyEffectParameters(EffectData? data) => [];
}

/// <summary>When a fight's first discard is a single die, that die is destroyed in exchange for the reward.</summary>
public sealed class IfFirstDiscardContainsHighDiceDestroyItAndGiveRewardCharmEffect : GateCharmEffect
{
    protected override bool IsOpen =>
        BoardManager.Current is { SelectedDice.Count: 1 } board
        && board.ThrowsAmount == Service.Player.Stats.ThrowsAmount;

    public override bool CanBeHighlighted(EffectData? data) => IsOpen;

    public override void ApplyEffect(EffectData? data)
    {
        if (BoardManager.Current?.LastDiscardedDice is [var die, ..])
            Service.Bag.RemoveFromBag(die);
        base.ApplyEffect(data);
    }
}

/// <summary>Fires for a hand after which the enemies' blows would be the end.</summary>
public sealed class RetriggerLastHPPlayedHandCharmEffect : CharmEffect
{
    public override bool ShowApplyTriggerSettings => false;

    public override bool CanBeApplied(EffectTriggerType trigger, EffectData? data) =>
        trigger == EffectTriggerType.OnHandPlay && BoardManager.Current?.CurrentBoardMode.IsLastAttack == true;
}

/// <summary>Fires for each scoring die that shows one face, which is drawn anew after every battle.</summary>
public sealed class EachPlayedDiceWithFaceGiveRewardFaceChangesAfterRoundCharmEffect
    : PlayedDiceCharmEffect,
        IResettableOnBattleEndEffect
{
    private FaceType _currentBattleFaceType = FaceType.Six;

    protected override object[] OwnParameters => [_currentBattleFaceType.LocalizedName()];

    public void ResetEffect(EffectData data) =>
        _currentBattleFaceType = ConfigsData.FacesConfig.GetAllFaces().RandomElement();

    protected override bool Matches(DiceVisual die) => die.TopFaceType == _currentBattleFaceType;
}
