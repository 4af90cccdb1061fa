namespace Pipblade.Game.App.Sequences.Elements;

/// <summary>The only way the game state changes.</summary>
public sealed class SetGameStateElement(GameState state) : InstantElement
{
    protected override void Act() => Service.GameFlow.SetState(state);
}
