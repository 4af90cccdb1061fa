namespace Pipblade.Engine.Scenes;

/// <summary>A recipe for an object: a function that builds a detached tree of nodes and returns its main component.</summary>
public interface ITemplate<out T>
    where T : SceneObject
{
    string Name { get; }

    /// <summary>The class that <see cref="Build"/> returns, known without building anything.</summary>
    Type ProductType { get; }

    /// <summary>Builds a copy that is not on the stage yet, so none of its hooks has run.</summary>
    T Build();
}

/// <inheritdoc cref="ITemplate{T}"/>
public sealed class Template<T>(string name, Func<T> build) : ITemplate<T>
    where T : SceneObject
{
    public Template(Func<T> build)
        : this(typeof(T).Name, build) { }

    public string Name => name;
    public Type ProductType => typeof(T);

    public T Build() => build();
}

public static class TemplateExtensions
{
    extension<T>(ITemplate<T> template)
        where T : SceneObject
    {
        /// <summary>Builds a copy under <paramref name="parent"/>; its create and enable hooks run before this returns.</summary>
        public T Instantiate(Node? parent = null)
        {
            var product = template.Build();
            RootOf(product).Spawn(parent);
            return product;
        }

        /// <summary>
        /// Builds a copy and lets it go, having looked up the per-frame hooks of its components' classes: nothing of it
        /// reaches the stage, but the next build finds its code run once, and the first spawn finds those classes known.
        /// Its sparks' chance is drawn aside, so that every later one falls as it would have.
        /// </summary>
        /// <returns>The copy, which may be drawn aside but must never be put on the stage.</returns>
        public T Rehearse()
        {
            T built;
            using (CosmeticRng.Aside())
                built = template.Build();
            foreach (var component in RootOf(built).GetAllInChildren<Component>(includeInactive: true))
                ComponentSchedule.Learn(component.GetType());
            return built;
        }

        /// <summary>Builds a copy at a place in the world; its hooks already see it there.</summary>
        public T Instantiate(Vector3 position, Quaternion rotation, Node? parent = null)
        {
            var product = template.Build();
            var root = RootOf(product);
            var wasActive = root.IsActive;
            root.SetActive(false);
            root.Spawn(parent).SetPose(position, rotation);
            root.SetActive(wasActive);
            return product;
        }
    }

    private static Node RootOf(SceneObject product)
    {
        var node = product as Node ?? ((Component)product).Node;
        while (node.Parent is not null)
            node = node.Parent;
        return node;
    }
}
