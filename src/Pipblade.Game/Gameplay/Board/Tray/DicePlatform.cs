namespace Pipblade.Game.Gameplay.Board.Tray;

/// <summary>The tray's floor, which clacks at every bounce of a die.</summary>
public sealed class DicePlatform : Component, ICollisionListener
{
    public void OnCollisionBegin(Collider other)
    {
        if (Service.GameFlow.State == GameState.Gameplay && other.Node.Get<DiceVisual>() is not null)
            Service.Audio.PlaySound(ConfigsData.BoardConfig.DiceDropSound);
    }
}
