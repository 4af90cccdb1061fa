namespace Pipblade.Game.UI.Collection.DicePage;

/// <summary>The upgrade panel of a dice material: what it does now, and what the next level adds.</summary>
public sealed class DiceDetailsView : ShardUpgradePanel
{
    private Label _headerText = null!;
    private Label _rarityText = null!;
    private Label _descriptionText = null!;
    private UpgradableDice? _dice;
    private Action? _onClose;

    protected override UpgradableDice? Item => _dice;
    protected override bool IsLocked => _dice is { Material.IsUnlocked: false };
    protected override bool AlwaysShowsDuration => true;

    public static ITemplate<DiceDetailsView> TemplateFor(ItemRarity rarity) =>
        new Template<DiceDetailsView>(() => Build(rarity));

    public void Setup(DiceConfig diceConfig, Action onClose)
    {
        (_dice, _onClose) = (new UpgradableDice(diceConfig), onClose);
        UpdateVisuals();
    }

    public override void Close()
    {
        base.Close();
        _onClose?.Invoke();
    }

    protected override void DrawItem()
    {
        if (_dice is not { Material: var material })
            return;

        var rarity = material
            .Rarity.LocalizedName()
            .WrapInColor(ConfigsData.ColorsConfig.GetRarityColor(material.Rarity));
        _headerText.Text = material.DiceMaterialNameLocalized.ToUpperInvariant();
        _rarityText.Text = Texts.Format("DiceDetails.Rarity", rarity);
        _descriptionText.Text = material.UpgradeDescription(new SampleDie(Node) { DiceData = DiceData.Of(material) });
        if (IsLocked)
            ProgressBar.ShowLocked();
    }

    private static DiceDetailsView Build(ItemRarity rarity)
    {
        var view = Composing.Root<DiceDetailsView>();
        var popup = view.BuildPopup(rarity.Tone, view.Close);
        view._headerText = popup.Title;
        view._rarityText = view.Portrait.AddFact();
        view.Portrait.AddFact().Key = "DiceDetails.Type";
        view._descriptionText = popup.Well().StretchX().Tall(230f).Label(TextStyle.Body).Stretch((28f, 14f));
        view.BuildUpgradeArea(popup, GearTabType.Dice, RVPlacement.DiceUpgrade);
        view.ProgressBar.GatheringColor = ShardBar.Green;
        view.UpgradeButton.TutorialTarget(ButtonName.UpgradeDiceButton);
        // A die whose last upgrade has finished is collected before it can be upgraded again, so the lesson asks that.
        view.CompleteUpgradeButton.TutorialTarget(ButtonName.UpgradeDiceButton);
        popup.CloseButton.TutorialTarget(ButtonName.CloseDiceDetailsButton);
        return view;
    }

    /// <summary>Effects describe a die rather than a material, so they are shown one that is nowhere to be seen.</summary>
    private sealed class SampleDie(Node holder) : IDice
    {
        public Node VisualHolder => holder;
        public FaceType TopFaceType => FaceType.None;
        public required DiceData DiceData { get; set; }
    }
}
