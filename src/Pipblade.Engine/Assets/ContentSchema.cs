using System.Reflection;

namespace Pipblade.Engine.Assets;

/// <summary>The closed list of what content may name: the types and templates of the given assemblies.</summary>
public sealed class ContentSchema(params Assembly[] assemblies)
{
    private readonly ILookup<string, Type> _types = assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .ToLookup(type => type.Name);

    public TemplateCatalog Templates { get; } = new(assemblies);

    internal Type? FindType(string name) => _types[name].FirstOrDefault();

    /// <summary>The class that a value's tag picks among the subclasses of <paramref name="declared"/>; without a tag, that itself.</summary>
    internal Type TypeOf(DataNode node, Type declared)
    {
        if (node.Tag is not { } tag)
            return declared.IsAbstract ? throw node.Error($"a tag must say which {declared.Name} this is") : declared;

        foreach (var type in _types[tag])
        {
            if (!type.IsAbstract && type.IsAssignableTo(declared))
                return type;
        }

        throw node.Error(_types.Contains(tag) ? $"'{tag}' is no concrete {declared.Name}" : $"unknown type '{tag}'");
    }
}
