namespace Pipblade.Game.UI.Battle.Hud;

/// <summary>The screen through which a battle is played.</summary>
public abstract class BaseGameplayWindow : Window;
