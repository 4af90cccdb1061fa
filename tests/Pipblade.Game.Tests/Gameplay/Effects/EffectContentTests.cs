/*
 * Starts the game, wraps each effect record under Configs in a fresh owner and requires that no
 * opening brace is left in its texts, since one would mark a placeholder without a value.
 */
namespace Pipblade.Game.Tests.Gameplay.Effects;

public sealed class EffectContentTests : GameTest
{
    [Fact]
    public void Every_effect_supplies_the_placeholders_of_its_texts()
    {
        Game.Start();
        var configs = Stage.Require<ContentStore>().InFolder<ConfigRecord>("Configs/").OfType<IEffectConfig>().ToList();

        Assert.NotEmpty(configs);
        Assert.All(
            configs,
            config =>
                Assert.DoesNotContain(
                    '{',
                    config.Description(new Owned(config)) + config.ApplyEffectText(new Owned(config))
                )
        );
    }

    private sealed class Owned(IEffectConfig config) : EffectData(config, 0);
}
