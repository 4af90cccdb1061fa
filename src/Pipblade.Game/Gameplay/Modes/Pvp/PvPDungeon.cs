/*
 * Builds the arena's scene with a green picture laid over the red one, and gives the green picture
 * and two sets of sparks to a PvpDungeonBackground, which blends between the colours as the
 * player's place changes.
 */
namespace Pipblade.Game.Gameplay.Modes.Pvp;

/// <summary>The arena's battle scene.</summary>
public sealed class PvPDungeon : Dungeon
{
    /// <summary>Just enough to be drawn over the red picture.</summary>
    private static readonly Vector3 GreenLightOffset = new(0f, 0f, -0.01f);

    [Template]
    private static PvPDungeon Build()
    {
        var dungeon = Assemble(new PvPDungeon { OwnLight = Tone.Gold.Light }, "Arena/Red");
        var red = dungeon.Background;
        var green = red
            .Node.AddChild(new Node("GreenLight") { LocalPosition = GreenLightOffset })
            .Add(
                new SpriteRenderer
                {
                    Picture = Theme.Picture("Arena/Green"),
                    Size = red.Size,
                    Order = red.Order,
                }
            );
        // Both emitters are built alike, so their position alone decides their role: the first is
        // tinted red, the second green.
        red.Node.Add(new PvpDungeonBackground(green, Sparks(), Sparks()));
        return dungeon;

        ParticleEmitter Sparks()
        {
            var sparks = red.Node.AddParticles(Fx.Motes);
            (sparks.Node.LocalScale, sparks.Order) = (new Vector3(1.8f), red.Order + 1);
            return sparks;
        }
    }
}
