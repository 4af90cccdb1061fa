namespace Pipblade.Game.UI.Battle.Results;

/// <summary>A chest beside everything that the last fight dropped.</summary>
public sealed class LootingChestPanel : Component
{
    private const float RowHeight = 190f;
    private const float RowWidth = 620f;

    private Image _chest = null!;
    private RewardGrid _rewards = null!;
    private Label _emptyText = null!;

    public static LootingChestPanel Build(SceneObject parent)
    {
        var panel = parent.Panel(Tone.Wood).Named("Loot").Tall(220f).Node.Add<LootingChestPanel>();
        panel._chest = panel.Image("Chests/DungeonSmallOpen").At(Anchor.Left, 116f, 20f).Sized(230f);
        var well = panel.Well().Stretch((222f, 20f, 20f, 30f));
        // Lowered by the strip that the cards keep for the names that they do not show here beside an amount.
        panel._rewards = RewardGrid.Build(well, RowWidth, RowHeight).At(0f, -24f);
        panel._emptyText = well.Label("Results.NoLoot", TextStyle.Hint).Stretch(16f);
        return panel;
    }

    public void PrepareRewards()
    {
        var loot = Service.LootService.LatestRewardResults;
        _rewards.Clear();
        // With nothing in it the chest stays shut, and the line says where loot is to be had rather than promise it.
        _emptyText.SetActive(loot.Count == 0);
        _chest.Picture = Theme.Picture(loot.Count == 0 ? "Chests/DungeonSmall" : "Chests/DungeonSmallOpen");
        _emptyText.Text = Texts.Get(
            loot.Count == 0 && !Service.Level.CurrentDungeonIdInBiome.IsLooped
                ? "Results.NoLoot.Training"
                : "Results.NoLoot"
        );
        var cards = loot.Select(entry => entry.Result.GetProgressionRewardView(_rewards.Layout.Node)).ToList();
        cards.ForEach(card => card.HideName());
        _rewards.Fit();
        // Shrunk to stand side by side in the well, each still says how much at the smallest size a text is drawn.
        cards.ForEach(card => card.KeepAmountReadable(_rewards.Layout.Node.LocalScale.X));
    }

    protected override void OnStart() => PrepareRewards();
}
