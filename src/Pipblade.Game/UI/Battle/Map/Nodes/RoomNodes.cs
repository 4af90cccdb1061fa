namespace Pipblade.Game.UI.Battle.Map.Nodes;

/// <summary>A fight of any kind; it starts at once.</summary>
public sealed class CombatRoomViewNew : DungeonRoomViewNew
{
    private EnemyConfig? _currentEnemyConfig;

    /// <summary>A fight with nobody to fight has nothing to tell of its enemy, so a hold shows nothing.</summary>
    protected override bool HasTooltip => base.HasTooltip && _currentEnemyConfig is not null;

    public override void SetupDungeonRoomData(DungeonRoomData roomData)
    {
        base.SetupDungeonRoomData(roomData);
        _currentEnemyConfig = roomData is CombatRoomData fight
            ? Service.Level.ActiveBiome.GetEnemiesConfigs(fight).FirstOrDefault()?.EnemyConfig
            : null;
    }

    protected override void Enter()
    {
        Service.Sequence.StartSequence(new ClassicModeSpawnDungeonSequence());
    }
}

/// <summary>The way into the shop.</summary>
public sealed class ShopRoomViewNew : DungeonRoomViewNew
{
    public override void Setup(int index, int branchNo, bool overrideIsConnected = false)
    {
        base.Setup(index, branchNo, overrideIsConnected);
        OpenRoomButton.TutorialTarget(IsActive ? ButtonName.DungeonShopButton : ButtonName.None);
    }

    protected override void Enter() => RoomDoors.OpenShop();
}

/// <summary>The way to the camp.</summary>
public sealed class CampRoomViewNew : DungeonRoomViewNew
{
    protected override void Enter()
    {
        Service.UI.CreateWindow<CampNodeWindow>(WindowGroup.Default);
    }
}

/// <summary>The way to the cursed chest.</summary>
public sealed class CursedChestRoomViewNew : DungeonRoomViewNew
{
    protected override void Enter()
    {
        Service.UI.CreateWindow<CursedChestNodeWindow>(WindowGroup.Default);
    }
}

/// <summary>The way to the altar.</summary>
public sealed class AltarOfHopeRoomViewNew : DungeonRoomViewNew
{
    protected override void Enter()
    {
        Service.UI.CreateWindow<AltarOfHopeNodeWindow>(WindowGroup.Default);
    }
}

/// <summary>The way to the devil.</summary>
public sealed class DevilRoomViewNew : DungeonRoomViewNew
{
    protected override void Enter()
    {
        RoomDoors.OpenWithBalances<DevilNodeWindow>(WindowGroup.Default);
    }
}

/// <summary>The angel before the first row. It is no level, so it brings a room of its own for its tooltip.</summary>
public sealed class AngelRoomViewNew : DungeonRoomViewNew
{
    public void ForceSetAsCompleted(bool isCompleted) => PassedCheckmark.SetActive(isCompleted);

    protected override void OnCreate() => SetupDungeonRoomData(new AngelRoomData());

    protected override void Enter()
    {
        RoomDoors.OpenWithBalances<AngelNodeWindow>(WindowGroup.Popup);
    }
}
