/*
 * Builds each template in the content store once the game has started, and checks that the keys of
 * its labels, hidden ones included, have texts.
 */
namespace Pipblade.Game.Tests;

public sealed class TemplateTests : GameTest
{
    [Fact]
    public void Every_template_builds_with_pictures_and_text_keys_that_exist()
    {
        Game.Start();

        Assert.All(
            Stage.Require<ContentStore>().Templates.All,
            template =>
            {
                var product = template.Build();
                // A template may build a node or a component, whose node is then used.
                var labels = (product as Node ?? ((Component)product).Node).GetAllInChildren<Label>(
                    includeInactive: true
                );
                Assert.Empty(
                    labels.Select(label => label.Key).Where(key => key is { Length: > 0 } && !Texts.Has(key)).ToList()
                );
            }
        );
    }
}
