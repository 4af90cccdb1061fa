namespace Pipblade.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : StageTest
{
    private const int VerticesInAQuad = 6;

    private static readonly Picture Dot = new("Dot", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"/>""");

    private readonly DrawList _list;

    public ParticleEmitterTests()
    {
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
        Assert.Equal(0, CountDrawn());
        Run(0.3f);
        Assert.Equal((7, true), (CountDrawn(), emitter.IsPlaying));
        Run(0.5f);
        Assert.Equal((0, false), (CountDrawn(), emitter.IsPlaying));

        emitter.SetActive(false);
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
        Assert.InRange(CountDrawn(), 19, 21);

        emitter.Stop(clear);
        Run(0.25f);
        Assert.False(emitter.IsPlaying);
        Assert.InRange(CountDrawn(), fewest, most);
    }

    private static ParticleEmitter Start(ParticleEffect effect) => effect.Instantiate();

    private int CountDrawn()
    {
        new SceneComposer(_list).Compose(pixelScale: 1f);
        return _list.Vertices.Length / VerticesInAQuad;
    }
}
