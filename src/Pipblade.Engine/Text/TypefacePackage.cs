using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Pipblade.Engine.Text;

/// <summary>Digs a font file out of the package that the build embeds.</summary>
/// <remarks>
/// The package is read where it lies in this assembly's image, as a file of its own kind, and never loaded as code: a
/// loaded copy would stay in memory for good, for the sake of one font read once.
/// </remarks>
public static unsafe class TypefacePackage
{
    private const string Archive = "!AvaloniaResources";

    public static byte[] Read(string fileName)
    {
        using var embedded = Resource();
        using var package = new PEReader(embedded.PositionPointer, checked((int)embedded.Length));
        using var reader = new BinaryReader(OpenArchive(package));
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

    /// <summary>The archive of fonts among the package's resources, each of which is its length and its bytes.</summary>
    private static UnmanagedMemoryStream OpenArchive(PEReader package)
    {
        var metadata = package.GetMetadataReader();
        var resources = package.PEHeaders.CorHeader?.ResourcesDirectory ?? default;
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (!resource.Implementation.IsNil || !metadata.StringComparer.Equals(resource.Name, Archive))
                continue;

            var section = package.GetSectionData(resources.RelativeVirtualAddress);
            var block = section.GetReader(checked((int)resource.Offset), section.Length - (int)resource.Offset);
            var length = block.ReadInt32();
            if (length < 0 || length > block.RemainingBytes)
                break;
            return new UnmanagedMemoryStream(block.CurrentPointer, length);
        }

        throw new FileNotFoundException("A resource is missing.", Archive);
    }

    private static UnmanagedMemoryStream Resource() =>
        typeof(TypefacePackage).Assembly.GetManifestResourceStream(nameof(TypefacePackage)) as UnmanagedMemoryStream
        ?? throw new FileNotFoundException("A resource is missing.", nameof(TypefacePackage));
}
