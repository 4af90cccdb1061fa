namespace Pipblade.Game.UI.Battle.Results;

/// <summary>A chest beside everything that the last fight dropped.</summary>
public sealed class LootingChestPanel : Component
{
    private const float TileSize = 150f;
    private const float RowWidth = 620f;

    private Image _chest = null!;
    private RectNode _rewardsParent = null!;
    private Label _emptyText = null!;

    public static LootingChestPanel Build(SceneObject parent)
    {
        var panel = parent.Panel(Tone.Wood).Named("Loot").Tall(220f).Node.Add<LootingChestPanel>();
        panel._chest = panel.Image("Chests/DungeonSmallOpen").At(Anchor.Left, 116f, 20f).Sized(230f);
        var well = panel.Well().Stretch((222f, 20f, 20f, 30f));
        panel._rewardsParent = well.Row(10f).RectNode;
        panel._emptyText = well.Label("Results.NoLoot", TextStyle.Hint).Stretch(16f);
        return panel;
    }

    public void PrepareRewards()
    {
        var loot = Service.LootService.LatestRewardResults;
        _rewardsParent.DestroyChildrenNow();
        // With nothing in it the chest stays shut, and the line says where loot is to be had rather than promise it.
        _emptyText.SetActive(loot.Count == 0);
        _chest.Picture = Theme.Picture(loot.Count == 0 ? "Chests/DungeonSmall" : "Chests/DungeonSmallOpen");
        _emptyText.Text = Texts.Get(
            loot.Count == 0 && !Service.Level.CurrentDungeonIdInBiome.IsLooped
                ? "Results.NoLoot.Training"
                : "Results.NoLoot"
        );
        foreach (var (_, result) in loot)
        {
            var tile = _rewardsParent.Tile(Theme.Icon("Heart")).Sized(TileSize);
            tile.Amount.Text = $"{result.Amount}";
            if (result is not CurrencyLootboxRewardResult { CurrencyType: var currency })
                continue;

            tile.Icon.Picture = Theme.Icon(currency);
            tile.Node.Add<TooltipOnHoldShower>().Setup(currency);
        }

        _rewardsParent.Scaled(MathF.Min(1f, RowWidth / MathF.Max(_rewardsParent.RebuildLayout().Size.X, 1f)));
    }

    protected override void OnStart() => PrepareRewards();
}
