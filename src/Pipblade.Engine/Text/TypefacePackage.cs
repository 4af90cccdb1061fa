using System.Reflection;

namespace Pipblade.Engine.Text;

/// <summary>Digs a font file out of the package that the build embeds.</summary>
public static class TypefacePackage
{
    public static byte[] Read(string fileName)
    {
        using var reader = new BinaryReader(OpenArchive());
        var dataStart = reader.ReadInt32() + sizeof(int);
        _ = reader.ReadInt32(); // the index's version
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (path, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (!path.EndsWith(fileName, StringComparison.Ordinal))
                continue;

            reader.BaseStream.Position = dataStart + offset;
            return reader.ReadBytes(size);
        }

        throw new FileNotFoundException("The typeface package lacks a font.", fileName);
    }

    private static Stream OpenArchive()
    {
        using var embedded = Resource(typeof(TypefacePackage).Assembly, nameof(TypefacePackage));
        var image = new byte[embedded.Length];
        embedded.ReadExactly(image);
        return Resource(Assembly.Load(image), "!AvaloniaResources");
    }

    private static Stream Resource(Assembly assembly, string name) =>
        assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException("A resource is missing.", name);
}
