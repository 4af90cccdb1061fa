namespace Pipblade.Game.App.AssetLinks;

/// <summary>Finds content by a project path, which names it from the resources folder down.</summary>
public static class AssetPath
{
    private const string ResourcesFolderName = "/_Client/Resources/";

    /// <summary>The part after the resources folder, without its extension; empty for a path that lies elsewhere.</summary>
    public static string ConvertToResourcesPath(string? projectPath)
    {
        var start = projectPath?.IndexOf(ResourcesFolderName, StringComparison.Ordinal) ?? -1;
        return projectPath is null || start < 0
            ? ""
            : Path.ChangeExtension(projectPath[(start + ResourcesFolderName.Length)..], null);
    }

    /// <summary>The picture, template, text, material or record at a project path, or null.</summary>
    public static T? Load<T>(string? projectPath)
        where T : class
    {
        var path = ConvertToResourcesPath(projectPath);
        if (path.Length == 0)
            return null;

        var store = Stage.Require<ContentStore>();
        if (typeof(T) == typeof(Picture))
            return store.FindPicture(path) as T;
        if (typeof(T) == typeof(Material))
            return store.Find<MaterialAsset>(path)?.Material as T;
        if (typeof(T) != typeof(string))
            return store.Find<ConfigRecord>(path) as T ?? store.Templates.Find(Path.GetFileName(path)) as T;

        var file = path + Path.GetExtension(projectPath);
        return store.Exists(file) ? store.ReadText(file) as T : null;
    }

    /// <summary>Marks a string as the project path of an asset of some type, for authoring tools.</summary>
    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    public sealed class Attribute(Type assetType) : System.Attribute
    {
        public Type AssetType => assetType;
    }
}
