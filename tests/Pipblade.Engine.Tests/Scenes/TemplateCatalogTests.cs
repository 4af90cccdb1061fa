/*
 * Checks that TemplateCatalog, given an assembly, turns one generic template method into a
 * template for each class that fits its constraints, found by class name.
 */
namespace Pipblade.Engine.Tests.Scenes;

public sealed class TemplateCatalogTests
{
    [Fact]
    public void A_generic_template_builds_each_concrete_class_that_meets_its_constraints_under_that_class_name()
    {
        var catalog = new TemplateCatalog(typeof(TemplateCatalogTests).Assembly);

        Assert.Equal(
            [("Oak", typeof(Oak)), ("Ash", typeof(Ash))],
            new[] { "Oak", "Ash" }.Select(name =>
                ((catalog.Find(name)?.Build() as Node)?.Name, catalog.Find(name)?.ProductType)
            )
        );
        // Tree is abstract, so it fails the new() constraint just as Sapling does, and neither
        // name can be found.
        Assert.Null(catalog.Find(nameof(Tree)));
        Assert.Null(catalog.Find(nameof(Sapling)));
    }

    private abstract class Tree() : Node("")
    {
        [Template]
        private static T Grow<T>()
            where T : Tree, new() => new() { Name = typeof(T).Name };
    }

    private sealed class Oak : Tree;

    private sealed class Ash : Tree;

    /// <summary>Without a constructor of no arguments, no template can make it.</summary>
    private sealed class Sapling(int height) : Tree
    {
        public int Height => height;
    }
}
