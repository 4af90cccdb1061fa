namespace Pipblade.Game.Gameplay.Charms.Visuals;

public static class CharmStands
{
    /// <summary>Adds a place to a layout where a <see cref="CharmVisual"/> comes out <paramref name="size"/> wide.</summary>
    public static Node CharmStand(this SceneObject parent, float size, float x = 0f, float y = 0f) =>
        parent.Child("CharmStand").At(x, y).Sized(size).AddChild(new Node("Charm") { LocalScale = new Vector3(size) });
}
