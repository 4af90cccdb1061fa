namespace Pipblade.Playtest.Harness;

public static class LootboxMoves
{
    /// <summary>Switches on the dormant row of timed boxes, with one kind of box that takes ten minutes.</summary>
    public static LootboxesService WireLootboxes(this GameDriver game)
    {
        var box = new LootboxConfig
        {
            Name = "Wooden",
            UIName = "Wooden Box",
            Icon = Theme.Icon("Chest"),
            UnlockDurationInSeconds = 600,
            EssenceReward = new() { CurrencyType = CurrencyType.Essence, AmountRange = new(20, 40) },
            RiggedLootboxRewards = [new() { Amount = 3 }],
        };
        var service = new LootboxesService(new() { SlotCount = 3 }, new([box]));
        Service.Register(service);
        service.Load();
        LootboxesView.Build(Service.UI.GetCanvas(WindowGroup.Default)).At(0, -300);
        game.Step();
        return service;
    }
}
