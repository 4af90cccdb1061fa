namespace Pipblade.Game.Gameplay.Dice.Modifiers;

/// <summary>Gives a die another material and leaves its faces.</summary>
public abstract class MaterialModifierEffect : ModifierEffect
{
    public sealed override bool ShowIconField => false;

    protected abstract DiceConfig Material { get; }

    public sealed override Picture GetEffectIcon() => Material.ChangeMaterialIcon;

    public sealed override object[] GetDescriptionParameters() =>
        [Material.DiceMaterialNameLocalized, Material.Description(new PreviewDice(DiceData.Of(Material)))];

    public sealed override void ApplyEffect(UIDiceVisual uiDiceVisual) =>
        Change(uiDiceVisual, Material, uiDiceVisual.DiceData.FaceTypes);

    /// <summary>A die that is never seen, for the material to describe itself by.</summary>
    private sealed class PreviewDice(DiceData diceData) : IDice
    {
        public Node VisualHolder => field ??= new Node(nameof(PreviewDice));
        public FaceType TopFaceType => FaceType.None;
        public DiceData DiceData { get; set; } = diceData;
    }
}

/// <summary>Any material of one rarity. It is drawn anew each time <see cref="CanBeReceived"/> is asked.</summary>
public sealed class ChangeMaterialModifierEffect : MaterialModifierEffect
{
    private DiceConfig? _selectedDiceConfig;

    public required ItemRarity DiceRarity { get; init; }

    protected override DiceConfig Material =>
        _selectedDiceConfig ?? throw new InvalidOperationException($"No {DiceRarity} material has been drawn.");

    public override bool CanBeReceived()
    {
        _selectedDiceConfig = ConfigsData.DiceConfigs.Configs.FindAll(Qualifies).RandomElement();
        return _selectedDiceConfig is not null;
    }

    private bool Qualifies(DiceConfig material)
    {
        if (Service.GameFlow.CurrentGameMode is { } mode && !material.IsIncludedInGameMode(mode))
            return false;
        return material.Rarity == DiceRarity && material.IsUnlocked;
    }
}

/// <summary>One fixed material.</summary>
public sealed class RiggedChangeMaterialModifierEffect : MaterialModifierEffect
{
    public required DiceConfig DiceConfig { get; init; }

    protected override DiceConfig Material => DiceConfig;
}
