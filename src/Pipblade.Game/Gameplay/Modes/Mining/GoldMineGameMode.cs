namespace Pipblade.Game.Gameplay.Modes.Mining;

/// <summary>A few hands against a seam of gold. Each period allows a free entry, then one for a video, then paid ones.</summary>
public sealed class GoldMineGameMode : SideGameMode<GoldMineGameModeConfig>
{
    /// <summary>When the free entry was last used, by the device's clock. The minimum date means that it is unused.</summary>
    [Saveable]
    public DateTime LastEnterTime { get; set; } = DateTime.MinValue;

    /// <summary>Whether this period's video entry has been used.</summary>
    [Saveable]
    public bool RvUsed { get; set; }

    /// <summary>An entry is in the past: one ahead of now, beyond a fast clock's day, would keep the mine shut.</summary>
    protected override IEnumerable<SavedBound> Bounds =>
        [SavedBound.NotAfter(nameof(LastEnterTime), TimeSpan.FromDays(1))];

    public TimeSpan TimeToFreeEntry =>
        LastEnterTime == DateTime.MinValue
            ? TimeSpan.Zero
            : TimeSpan.FromSeconds(Config.FreeEntryRateInSeconds) - (DeviceTime - LastEnterTime);

    public bool HasFreeEntry => TimeToFreeEntry <= TimeSpan.Zero;

    private static DateTime DeviceTime => Time.Device.GetUtcNow().UtcDateTime;

    public void StartNewPeriod() => SaveEntries(DateTime.MinValue, rvUsed: false);

    public void UseFreeEntry() => SaveEntries(DeviceTime, RvUsed);

    public void UseVideoEntry() => SaveEntries(LastEnterTime, rvUsed: true);

    public override bool ShouldShowNotificationDot() => IsUnlocked && (!WasPlayed || HasFreeEntry);

    public override BaseBoardMode GetBoardMode() => new GoldMineBoardMode();

    public override ITemplate<Dungeon> GetDungeonPrefab() => ConfigsData.LevelServiceConfig.GoldMineModeDungeonPrefab;

    public override Type GetStartModeSequenceType() => typeof(StartGoldMineModeSequence);

    public override Type GetWinModeSequenceType() => typeof(WinGoldMineModeSequence);

    public override Type GetLoseModeSequenceType() => typeof(LoseGoldMineModeSequence);

    public override Type GetAbandonModeSequenceType() => typeof(AbandonGoldMineModeSequence);

    public override Type GetExitBattleModeSequenceType() => typeof(ExitBattleGoldMineModeSequence);

    private void SaveEntries(DateTime lastEnterTime, bool rvUsed)
    {
        (LastEnterTime, RvUsed) = (lastEnterTime, rvUsed);

        // The entry window can outlast the card that keeps this object in the save.
        this.Save();
        Service.Save.Commit();
    }
}
