using System.Text.Json.Nodes;

namespace Pipblade.Game.Tests.Platform;

public sealed class LocalPlatformTests : GameTest
{
    [Fact]
    public void Settings_override_only_the_switches_they_name_and_only_for_that_start()
    {
        // The lower-case names, the comment and the trailing comma are deliberate: the reader must
        // accept all three.
        WriteSettings("""{ "remoteSwitches": { "EnergyRemoteConfig": { "energyEnabled": true } }, /* note */ }""");
        Game.Start();
        // The settings name energyEnabled alone, so the cap has to keep its default of 20.
        Assert.Equal((true, 20), (EnergyRemoteConfig.Config.EnergyEnabled, EnergyRemoteConfig.Config.MaxEnergyCap));

        WriteSettings("{}");
        Game.Restart();
        Assert.False(EnergyRemoteConfig.Config.EnergyEnabled);
    }

    /// <summary>
    /// The damage moves inward from row to row: broken JSON, a wrong root, a number for an object,
    /// an unknown config name, a null value and a misspelled switch.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("[1]")]
    [InlineData("""{ "RemoteSwitches": 3 }""")]
    [InlineData("""{ "RemoteSwitches": { "DiceBatch": {} } }""")]
    [InlineData("""{ "RemoteSwitches": { "DiceBatchRemoteConfig": { "DiceBatch": null } } }""")]
    [InlineData("""{ "RemoteSwitches": { "DiceBatchRemoteConfig": { "DiceBach": [] } } }""")]
    public void Malformed_settings_are_reported_and_ignored(string settings)
    {
        WriteSettings(settings);

        Game.Start();

        Assert.Equal(["Dice_General"], DiceBatchRemoteConfig.Config.DiceBatch);
        Assert.Single(Game.Warnings, warning => warning.Contains(GameSettings.FileName));
    }

    /// <summary>
    /// The target is shown when exactly one of the two flags is set, so inverting turns both
    /// results round.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void An_activator_follows_its_switch(bool isOn, bool inverted, bool isShown)
    {
        Game.With(new TimedUpgradesRemoteConfig { IsEnabled = isOn }).Start();
        var target = new Node("Mana");

        // The null in front of the target must be skipped, or the target would not be reached.
        new Node("Holder")
            .Spawn()
            .Add(new ManaObjectsActivator { InvertLogic = inverted, TargetObjects = [null, target] });

        Assert.Equal(isShown, target.IsActive);
    }

    [Fact]
    public void The_analytics_file_holds_whole_events_and_stays_bounded()
    {
        Game.Start();
        var path = Path.Combine(Game.DataFolder, "events.jsonl");
        // The low limit makes 51 events overflow the file, so older ones move to the .old file or
        // are dropped.
        Stage.Provide<IAnalyticsSink>(new AnalyticsFile(path, fullAt: 1000));

        for (var i = 0; i < 50; i++)
            OrvelWrapper.TrackCustomEvent("Tick", new Dictionary<string, object> { ["count"] = i });
        OrvelWrapper.OnCurrencyAdded(
            new("Gems", TransactionItemType.HardCurrency, 5, TransactionType.In, 9, "Chest", "1")
        );

        // The .old file is read first to keep the events in order of time. Each line is parsed, so
        // one cut off in the middle would throw.
        var events = File.ReadLines(path + ".old")
            .Concat(File.ReadLines(path))
            .Select(line => JsonNode.Parse(line)?["event"])
            .ToList();
        // At most 25 of the 51 events may remain, and the two newest must be among them, as the
        // next checks confirm.
        Assert.InRange(events.Count, 2, 25);
        Assert.Equal("Tick 49", $"{events[^2]?["name"]} {events[^2]?["context"]?["count"]}");
        Assert.Equal("hard_currency In", $"{events[^1]?["itemType"]} {events[^1]?["transactionType"]}");
    }

    private void WriteSettings(string text) =>
        File.WriteAllText(Path.Combine(Game.DataFolder, GameSettings.FileName), text);
}
