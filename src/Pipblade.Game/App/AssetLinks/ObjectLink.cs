namespace Pipblade.Game.App.AssetLinks;

/// <summary>Names an asset by its project path and loads it on demand. Links of one kind with one path are equal.</summary>
public abstract record ObjectLink<T>(string? ProjectPath)
    where T : class
{
    public T? Load() => AssetPath.Load<T>(ProjectPath);

    public T? LoadInEditor() => Load();

    public string GetName() => Path.GetFileNameWithoutExtension(ProjectPath) ?? "";

    public bool HasName() => !string.IsNullOrEmpty(ProjectPath);
}

public sealed record SceneObjectLink(string? ProjectPath = null) : ObjectLink<ITemplate<SceneObject>>(ProjectPath);

public sealed record TextAssetLink(string? ProjectPath = null) : ObjectLink<string>(ProjectPath);

public sealed record MaterialLink(string? ProjectPath = null) : ObjectLink<Material>(ProjectPath);

public sealed record TextureLink(string? ProjectPath = null) : ObjectLink<Picture>(ProjectPath);
