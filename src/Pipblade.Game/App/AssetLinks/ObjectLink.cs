namespace Pipblade.Game.App.AssetLinks;

/// <summary>Names an asset by its project path and loads it on demand. Links of one kind with one path are equal.</summary>
public abstract record ObjectLink<T>(string? ProjectPath)
    where T : class
{
    public T? Load() => AssetPath.Load<T>(ProjectPath);

    public T? LoadInEditor() => Load();

    public string GetName() => Path.GetFileNameWithoutExtension(ProjectPath) ?? "";

    public bool HasName() => !string.IsNullOrEmpty(ProjectPath);

    /// <summary>The hash of the path alone.</summary>
    public override int GetHashCode() => ProjectPath?.GetHashCode(StringComparison.Ordinal) ?? 0;
}

public sealed record SceneObjectLink(string? ProjectPath = null) : ObjectLink<ITemplate<SceneObject>>(ProjectPath)
{
    public override int GetHashCode() => base.GetHashCode();
}

public sealed record TextAssetLink(string? ProjectPath = null) : ObjectLink<string>(ProjectPath)
{
    public override int GetHashCode() => base.GetHashCode();
}

public sealed record MaterialLink(string? ProjectPath = null) : ObjectLink<Material>(ProjectPath)
{
    public override int GetHashCode() => base.GetHashCode();
}

public sealed record TextureLink(string? ProjectPath = null) : ObjectLink<Picture>(ProjectPath)
{
    public override int GetHashCode() => base.GetHashCode();
}
