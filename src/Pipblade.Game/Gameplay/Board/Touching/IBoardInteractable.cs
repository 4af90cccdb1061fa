namespace Pipblade.Game.Gameplay.Board.Touching;

/// <summary>Something on the battle board that can be touched. Of several under the finger, the highest priority wins.</summary>
public interface IBoardInteractable
{
    int InteractionPriority { get; }

    void OnTouchDown();

    void OnTouchHold();

    void OnTouchUp();
}
