using System.Reflection;

namespace Pipblade.Engine.Scenes;

/// <summary>
/// Marks a static, parameterless build function as a template that content can name. Without a name it goes by the
/// name of the class it returns.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute(string? name = null) : Attribute
{
    public string? Name => name;
}

/// <summary>The templates that an assembly marks with <see cref="TemplateAttribute"/>, by name.</summary>
public sealed class TemplateCatalog
{
    private readonly Dictionary<string, ITemplate<SceneObject>> _templates = [];

    public TemplateCatalog(params IEnumerable<Assembly> assemblies)
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (
            var method in assemblies
                .SelectMany(assembly => assembly.GetTypes())
                .SelectMany(type => type.GetMethods(Statics))
        )
        {
            if (method.GetCustomAttribute<TemplateAttribute>() is not { } mark)
                continue;

            var name = mark.Name ?? method.ReturnType.Name;
            var build = method.CreateDelegate(typeof(Func<>).MakeGenericType(method.ReturnType));
            var template = Activator.CreateInstance(typeof(Template<>).MakeGenericType(method.ReturnType), name, build);
            if (!_templates.TryAdd(name, (ITemplate<SceneObject>)template!))
                throw new InvalidOperationException($"Two templates are named '{name}'.");
        }
    }

    public IEnumerable<ITemplate<SceneObject>> All => _templates.Values;

    public ITemplate<SceneObject>? Find(string name) => _templates.GetValueOrDefault(name);
}
