namespace Pipblade.Game.UI.Widgets.Tabs;

/// <summary>Marks a tab view whose feature a remote switch can take away; its tab is then dropped from the bar.</summary>
public interface ISwitchableTab
{
    bool IsSwitchedOn { get; }
}

/// <summary>Marks the view of the favourite charms tab.</summary>
public interface ICharmsTab : ISwitchableTab
{
    bool ISwitchableTab.IsSwitchedOn => FavouriteCharmsRemoteConfig.Config.IsEnabled;
}

/// <summary>Marks the view of the table upgrades tab.</summary>
public interface ITableTab : ISwitchableTab
{
    bool ISwitchableTab.IsSwitchedOn => TableUpgradesRemoteConfig.Config.TableUpgradesEnabled;
}
