/*
 * Runs particle effects on a stage and judges them by what is drawn. A test starts an effect, lets
 * time pass, then composes a frame and counts its quads or averages their position; one test calls
 * the orbit calculation directly. Time moves only through the stage's steps, so composing is a way
 * of looking and can be repeated at any moment.
 */
namespace Pipblade.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : StageTest
{
    private const int VerticesInAQuad = 6;

    /// <summary>
    /// The picture has no shapes, as only the number and place of the quads matter.
    /// </summary>
    private static readonly Picture Dot = new("Dot", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"/>""");

    private readonly DrawList _list;

    public ParticleEmitterTests()
    {
        // The stage and the draw list must share one texture cache, so it is provided to the stage
        // first and then passed on.
        _list = new DrawList(Stage.Provide(new TextureCache()));
        new Node("Eye") { LocalPosition = Vector3.Back * 10 }
            .Spawn()
            .Add<Camera>();
    }

    [Fact]
    public void A_burst_ends_by_the_clock_and_plays_again_when_it_is_switched_on()
    {
        var emitter = Start(
            new ParticleEffect
            {
                Layers =
                [
                    new()
                    {
                        Picture = Dot,
                        Burst = 7,
                        Delay = 0.2f,
                    },
                ],
            }
        );
        // The burst waits out its delay of 0.2 seconds: nothing shows at 0, all seven at 0.3, and
        // by 0.8 they have died and the emitter has stopped by itself.
        Assert.Equal(0, CountDrawn());
        Run(0.3f);
        Assert.Equal((7, true), (CountDrawn(), emitter.IsPlaying));
        Run(0.5f);
        Assert.Equal((0, false), (CountDrawn(), emitter.IsPlaying));

        emitter.SetActive(false);
        // Switching on starts the clock again, delay included, so the seven are back after another
        // 0.3 seconds.
        emitter.SetActive(true);
        Run(0.3f);
        Assert.Equal(7, CountDrawn());
    }

    [Theory]
    [InlineData(false, 9, 12)]
    [InlineData(true, 0, 0)]
    public void A_loop_that_ran_unseen_shows_one_lifetime_of_particles_until_it_is_stopped(
        bool clear,
        int fewest,
        int most
    )
    {
        var emitter = Start(new ParticleEffect { Loops = true, Layers = [new() { Picture = Dot, Rate = 40 }] });
        Run(10f);
        // At 40 a second, about 20 alive means a lifetime of half a second, however long the loop
        // ran without being drawn.
        Assert.InRange(CountDrawn(), 19, 21);

        emitter.Stop(clear);
        // Half a lifetime after a plain stop, about half of the 20 are left; a clearing stop
        // leaves none.
        Run(0.25f);
        Assert.False(emitter.IsPlaying);
        Assert.InRange(CountDrawn(), fewest, most);
    }

    [Theory]
    [InlineData(true, 0f, 90f, 90f, 0f, 0f, 1f)]
    [InlineData(false, 0f, 90f, 90f, 0f, 1f, 0f)]
    [InlineData(true, 90f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(true, 0f, 0f, 180f, 0.5f, 0f, 1f)]
    public void An_orbit_swings_a_path_round_the_emitter(
        bool enabled,
        float aboutX,
        float aboutZFrom,
        float aboutZTo,
        float share,
        float x,
        float y
    )
    {
        // From above the emitter, a turn about X swings a particle through the plane; from its side, one about Z lifts it.
        var start = aboutX != 0 ? Vector2.UnitY : Vector2.UnitX;
        // Orbital values are degrees a second, so at age 1 they are the angle turned. The share
        // picks from the range: halfway from 0 to 180 is 90, which takes (1, 0) to (0, 1). Turning
        // (0, 1) by 90 about X points it into the depth, leaving (0, 0).
        var orbit = new VelocityOverLifetime
        {
            Enabled = enabled,
            OrbitalX = aboutX,
            OrbitalZ = new ParticleValue(aboutZFrom, aboutZTo),
        };

        var end = orbit.Orbit(start, age: 1f, share);

        Assert.Equal(x, end.X, 1e-4f);
        Assert.Equal(y, end.Y, 1e-4f);
    }

    [Fact]
    public void An_emitter_orbits_its_particles_without_changing_the_effect()
    {
        var effect = new ParticleEffect
        {
            Layers =
            [
                new()
                {
                    Picture = Dot,
                    Burst = 1,
                    Direction = new(0f),
                    Speed = new(2f),
                    Lifetime = new(5f),
                },
            ],
            VelocityOverLifetime = new VelocityOverLifetime { Enabled = true },
        };
        // Set on the emitter, not the effect; the last assertion checks that the effect's own
        // value is still 0.
        Start(effect).VelocityOverLifetime.OrbitalZ = 90f;
        Step(1);
        var born = CentreDrawn();

        Run(1f);
        var moved = CentreDrawn() - born;

        // In a second the particle gets 2 units out while its path swings 90 degrees from x to y,
        // so it must have moved mainly upwards.
        Assert.True(MathF.Abs(moved.Y) > 4 * MathF.Abs(moved.X), $"moved by {moved}");
        Assert.Equal(0f, effect.VelocityOverLifetime.OrbitalZ.Max);
    }

    private static ParticleEmitter Start(ParticleEffect effect) => effect.Instantiate();

    private int CountDrawn()
    {
        new SceneComposer(_list).Compose(pixelScale: 1f);
        return _list.Vertices.Length / VerticesInAQuad;
    }

    /// <summary>Where the particles are drawn on average.</summary>
    private Vector2 CentreDrawn()
    {
        new SceneComposer(_list).Compose(pixelScale: 1f);
        var sum = Vector2.Zero;
        foreach (var vertex in _list.Vertices)
            sum += new Vector2(vertex.Position.X, vertex.Position.Y) / vertex.Position.W;
        // At least one particle must be drawn, or this divides by zero and gives NaN. The result
        // is in clip units of -1 to 1, not pixels.
        return sum / _list.Vertices.Length;
    }
}
