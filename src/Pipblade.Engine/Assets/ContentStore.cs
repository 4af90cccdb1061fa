namespace Pipblade.Engine.Assets;

/// <summary>A stage's view of the content folder. Paths are relative to it and use forward slashes on every system.</summary>
public sealed partial class ContentStore(string root, ContentSchema? schema = null)
{
    private const string FolderName = "content";

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The content folder beside the program or, in a source tree, above it.</summary>
    public static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(candidate))
                return candidate;
        }

        throw new DirectoryNotFoundException(
            $"There is no '{FolderName}' folder in or above {AppContext.BaseDirectory}."
        );
    }

    public string FullPath(string path) => Path.Combine(Root, path);

    public bool Exists(string path) => File.Exists(FullPath(path));

    public string ReadText(string path) => File.ReadAllText(FullPath(path));

    public byte[] ReadBytes(string path) => File.ReadAllBytes(FullPath(path));

    /// <summary>The paths of all files of one kind, such as ".svg", in and under a folder, in ordinal order.</summary>
    public IReadOnlyList<string> Files(string folder, string extension) =>
        Directory.Exists(FullPath(folder))
            ?
            [
                .. Directory
                    .EnumerateFiles(FullPath(folder), "*" + extension, SearchOption.AllDirectories)
                    .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
                    .Order(StringComparer.Ordinal),
            ]
            : [];
}
