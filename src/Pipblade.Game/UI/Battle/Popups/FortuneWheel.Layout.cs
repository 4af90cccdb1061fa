/*
 * Builds the wheel and draws its sectors. Only _wheelTransform turns; the rim, medallion and
 * pointer are its siblings and stand still. PaintSectors needs _optionsCount to be set, since its
 * angles come from SectorAngle.
 */
namespace Pipblade.Game.UI.Battle.Popups;

public sealed partial class FortuneWheel
{
    private const float Diameter = 820f;
    private const int FacesOfADie = 6;

    private static readonly Tone[] SectorTones = [Tone.Red, Tone.Blue, Tone.Violet, Tone.Green, Tone.Gold, Tone.Wood];

    public static FortuneWheel Build(SceneObject parent)
    {
        var wheel = parent.Child<FortuneWheel>().Sized(Diameter);
        wheel._wheelTransform = wheel.Child("Wheel").Sized(Diameter);
        wheel.Image("Battle/WheelRim").Sized(Diameter);
        wheel.Medallion(Theme.Icon("Clover")).Sized(190f);
        wheel._pointer = wheel.Image("Battle/WheelPointer").At(Anchor.Top, 0f, -24f).Sized(110f, 140f).Node;
        return wheel;
    }

    private void PaintSectors()
    {
        _wheelTransform.DestroyChildrenNow();
        for (var index = 0; index < _optionsCount; index++)
        {
            // Sectors run clockwise from the top, to match GetTargetAngle: with six options,
            // sector 2 sits at 120 degrees and needs 240 more to reach the pointer.
            var sector = _wheelTransform.Child("Sector").Turned(-SectorAngle * index);
            sector
                .Child("Wedge")
                .Add(new Wedge(Diameter * 0.46f, SectorAngle) { Color = SectorTones[index % SectorTones.Length].Base });
            DiceIconView.Build(sector, (FaceType)(index % FacesOfADie + 1)).At(0f, Diameter * 0.275f).Scaled(2.7f);
        }

        // Spokes mark the borders, half a sector off the centres, and are added last so that no
        // wedge covers them; a single sector has no border.
        for (var index = 0; _optionsCount > 1 && index < _optionsCount; index++)
        {
            var spoke = _wheelTransform.Child("Spoke").Turned(SectorAngle * (index + 0.5f));
            spoke.Plate(Theme.Ink).Pin(Anchor.Bottom).Sized(10f, Diameter * 0.46f);
        }
    }

    /// <summary>A slice of a disc that points up.</summary>
    private sealed class Wedge(float radius, float degrees) : Graphic
    {
        private const int Segments = 24;

        public override void Draw(DrawList list)
        {
            Span<Vertex> fan = stackalloc Vertex[Segments + 2];
            for (var i = 0; i < fan.Length; i++)
            {
                // Point 0 is the hub, and points 1 to 25 run from minus half to plus half of the
                // angle: -30 to 30 degrees for a wedge of 60. Sine as x and cosine as y make zero
                // point up.
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees * ((i - 1f) / Segments - 0.5f)));
                fan[i] = new Vertex(i == 0 ? Vector2.Zero : new Vector2(sin, cos) * radius, new Vector2(0.5f));
            }

            list.DrawFan(list.Textures.White, fan, Color);
        }
    }
}
