using System.Reflection;

namespace Pipblade.Engine.Scenes;

/// <summary>
/// Marks a static, parameterless build function as a template that content can name. Without a name it goes by the
/// name of the class it returns. A generic one, <c>T Build&lt;T&gt;()</c>, is a template for each concrete class that
/// meets its constraints, named after that class.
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
        var types = assemblies.SelectMany(assembly => assembly.GetTypes()).ToList();
        foreach (var method in types.SelectMany(type => type.GetMethods(Statics)))
        {
            if (method.GetCustomAttribute<TemplateAttribute>() is not { } mark)
                continue;

            if (!method.IsGenericMethodDefinition)
            {
                Add(mark.Name ?? method.ReturnType.Name, method);
                continue;
            }

            var constraints = method.GetGenericArguments()[0].GetGenericParameterConstraints();
            foreach (var product in types.Where(type => IsConcrete(type) && constraints.All(type.IsAssignableTo)))
                Add(product.Name, method.MakeGenericMethod(product));
        }
    }

    public IEnumerable<ITemplate<SceneObject>> All => _templates.Values;

    public ITemplate<SceneObject>? Find(string name) => _templates.GetValueOrDefault(name);

    private static bool IsConcrete(Type type) =>
        type is { IsAbstract: false, IsGenericTypeDefinition: false }
        && type.GetConstructor(Type.EmptyTypes) is not null;

    private void Add(string name, MethodInfo method)
    {
        var build = method.CreateDelegate(typeof(Func<>).MakeGenericType(method.ReturnType));
        var template = Activator.CreateInstance(typeof(Template<>).MakeGenericType(method.ReturnType), name, build);
        if (!_templates.TryAdd(name, (ITemplate<SceneObject>)template!))
            throw new InvalidOperationException($"Two templates are named '{name}'.");
    }
}
