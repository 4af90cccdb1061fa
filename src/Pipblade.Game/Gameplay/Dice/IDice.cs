namespace Pipblade.Game.Gameplay.Dice;

/// <summary>A die that can be seen: on the tray or in a screen.</summary>
public interface IDice
{
    /// <summary>The visible model, which is hidden when the die breaks.</summary>
    Node VisualHolder { get; }
    FaceType TopFaceType { get; }
    DiceData DiceData { get; set; }
}
