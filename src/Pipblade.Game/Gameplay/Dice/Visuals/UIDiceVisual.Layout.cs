namespace Pipblade.Game.Gameplay.Dice.Visuals;

public sealed partial class UIDiceVisual
{
    /// <summary>A die with edges of one unit, showing three faces. Its parent's scale gives it its size on the screen.</summary>
    [Template]
    public static UIDiceVisual Build()
    {
        var die = new Node(nameof(UIDiceVisual)).Add<UIDiceVisual>();
        die._model = DiceModel.Build(die.Node, size: 1f);
        die.VisualHolder.LocalRotation = Quaternion.Euler(-28f, 0f, 0f) * Quaternion.Euler(0f, 35f, 0f);
        die.Node.Add(new SphereCollider { Radius = 0.8f, IsTrigger = true });
        return die;
    }
}
