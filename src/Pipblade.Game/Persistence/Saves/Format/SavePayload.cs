using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pipblade.Game.Persistence.Saves.Format;

/// <summary>The bytes of a set of records, as the save file and the cloud copy both hold them.</summary>
public static class SavePayload
{
    internal const int MaxDepth = 32;

    /// <summary>Hundreds of times a real save. Anything longer is refused before it can fill the memory.</summary>
    public const int MaxLength = 8 << 20;

    private const int TypicalLength = 16 << 10;

    /// <summary>Ends in the format's version.</summary>
    private static ReadOnlySpan<byte> Signature => "PIPS1"u8;

    private static ReadOnlySpan<byte> Family => "PIPS"u8;

    private const int Version = 1;

    public static byte[] Pack(Dictionary<string, SaveData> records) => Compress(Serialize(records).Span);

    public static Dictionary<string, SaveData> Unpack(byte[] bytes) => Deserialize(Decompress(bytes));

    public static ReadOnlyMemory<byte> Serialize(Dictionary<string, SaveData> records)
    {
        var output = new ArrayBufferWriter<byte>(TypicalLength);
        output.Write(Signature);
        new SaveGraphWriter(output).WriteRoot(records);
        return output.WrittenMemory;
    }

    public static Dictionary<string, SaveData> Deserialize(ReadOnlyMemory<byte> bytes)
    {
        if (!bytes.Span.StartsWith(Signature))
            throw VersionOf(bytes.Span) > Version
                ? new NewerSaveException()
                : new InvalidDataException("The data is not a save.");

        var root = new SaveGraphReader(bytes[Signature.Length..]).ReadRoot();
        return root is Dictionary<string, SaveData> records && records.Values.All(record => record is not null)
            ? records
            : throw new InvalidDataException("The data is not a set of records.");
    }

    /// <summary>The format version that the data's signature names, or 0 when it names none.</summary>
    private static int VersionOf(ReadOnlySpan<byte> bytes)
    {
        if (!bytes.StartsWith(Family))
            return 0;
        var version = 0;
        foreach (var digit in bytes[Family.Length..][..Math.Min(6, bytes.Length - Family.Length)])
        {
            if (digit is < (byte)'0' or > (byte)'9')
                break;
            version = version * 10 + digit - '0';
        }

        return version;
    }

    public static byte[] Compress(ReadOnlySpan<byte> bytes)
    {
        using var output = new MemoryStream();
        using (var zip = new GZipStream(output, CompressionLevel.Optimal))
            zip.Write(bytes);
        return output.ToArray();
    }

    public static byte[] Decompress(byte[] bytes)
    {
        // GZip ends with the length of its content. The stream class accepts a cut-off file without a word, and then
        // skips the checksum, so the length is what shows that all of it arrived.
        var length =
            bytes.Length < sizeof(uint) ? 0 : BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(^sizeof(uint)));
        if (length is 0 or > MaxLength)
            throw new InvalidDataException("The data is cut off or not compressed.");

        var content = new byte[length];
        using var zip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        zip.ReadExactly(content);
        return zip.ReadByte() < 0 ? content : throw new InvalidDataException("The data is longer than it says.");
    }
}

/// <summary>The records were written by a later version of the game, in a form that this one cannot read.</summary>
public sealed class NewerSaveException() : FormatException("The save was made by a newer version of the game.");
