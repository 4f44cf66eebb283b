/*
 * Packs assets' bytes into one file and reads them back by path. The static writer lays the file
 * out in one pass; the constructor keeps a handle open and turns the index into a table of
 * positions, which later reads consult without touching the other entries. The index stores
 * lengths but no positions, so writer and reader both depend on the entries' bytes following in
 * index order. Damage found at any step surfaces as a BundleException, and disposing closes the
 * handle that all reads share.
 */
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pomelune.Engine.Assets;

/// <summary>
/// The bundle format: after any leading bytes come a mark, the index's length and checksum, the index, and then the
/// entries' bytes. Opening reads only the index, and each entry is checked as it is read.
/// </summary>
public sealed class BundleFile : IDisposable
{
    private const uint Mark = 0x31424D50;
    /// <summary>
    /// Mark, index length and index checksum, four bytes each.
    /// </summary>
    private const int HeaderLength = 12;

    private readonly SafeFileHandle handle;
    private readonly OrderedDictionary<string, (string Kind, long Start, int Length, uint Checksum)> index = [];

    /// <exception cref="BundleException">The file is missing or damaged.</exception>
    public BundleFile(string file, long offset)
    {
        FileName = file;
        try
        {
            handle = File.OpenHandle(file, share: FileShare.ReadWrite | FileShare.Delete);
            ReadIndex(offset);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The handle is still null when opening itself failed. A BundleException from the
            // index is an IOException too, so it lands here and is passed on unwrapped.
            handle?.Dispose();
            throw fault as BundleException ?? new BundleException(file, "is missing or cannot be read", fault);
        }
    }

    public string FileName { get; }

    public IEnumerable<string> Paths => index.Keys;

    public static void Write(string file, long offset, IReadOnlyList<BundleEntry> entries)
    {
        using var table = new MemoryStream();
        using var tableWriter = new BinaryWriter(table);
        foreach (var entry in entries)
        {
            tableWriter.Write(entry.Path);
            tableWriter.Write(entry.Kind);
            tableWriter.Write(entry.Bytes.Length);
            tableWriter.Write(Checksum(entry.Bytes));
        }

        using var writer = new BinaryWriter(File.Create(file));
        writer.Write(new byte[offset]);
        writer.Write(Mark);
        writer.Write((int)table.Length);
        writer.Write(Checksum(table.ToArray()));
        writer.Write(table.ToArray());
        // Must keep the order of the index loop above, because the reader finds each entry by
        // adding up the lengths before it.
        foreach (var entry in entries)
        {
            writer.Write(entry.Bytes);
        }
    }

    /// <summary>The name of the entry's type, or null when the bundle lacks the path.</summary>
    public string? KindOf(string path) => index.TryGetValue(path, out var entry) ? entry.Kind : null;

    /// <summary>Safe on any thread.</summary>
    public BundleEntry Read(string path)
    {
        var (kind, start, length, checksum) = index[path];
        var bytes = ReadBytes(start, length);
        return Checksum(bytes) == checksum ? new BundleEntry(path, kind, bytes) : throw Damaged();
    }

    public void Dispose() => handle.Dispose();

    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var sum = uint.MaxValue;
        foreach (var word in MemoryMarshal.Cast<byte, ulong>(bytes))
        {
            sum = BitOperations.Crc32C(sum, word);
        }

        // The cast above covers only whole eight-byte words; for 13 bytes the mask gives 8, so the
        // last 5 are added singly.
        foreach (var rest in bytes[(bytes.Length & ~7)..])
        {
            sum = BitOperations.Crc32C(sum, rest);
        }

        return sum;
    }

    private void ReadIndex(long offset)
    {
        using var header = new BinaryReader(new MemoryStream(ReadBytes(offset, HeaderLength)));
        var table = header.ReadUInt32() == Mark ? ReadBytes(offset + HeaderLength, header.ReadInt32()) : throw Damaged();
        using var reader = Checksum(table) == header.ReadUInt32() ? new BinaryReader(new MemoryStream(table)) : throw Damaged();
        // With offset 0 and a 50-byte index, the first entry starts at 62; a first length of 10
        // puts the second at 72.
        var start = offset + HeaderLength + table.Length;
        while (reader.BaseStream.Position < table.Length)
        {
            var (path, kind, length) = (reader.ReadString(), reader.ReadString(), reader.ReadInt32());
            index[path] = (kind, start, length, reader.ReadUInt32());
            start += length;
        }

        // The summed lengths must end exactly at the end of the file, so a cut or extended file is
        // refused on opening.
        if (start != RandomAccess.GetLength(handle))
        {
            throw Damaged();
        }
    }

    private byte[] ReadBytes(long start, int length)
    {
        // The range is checked before allocating, so a corrupt length cannot claim more memory
        // than the file's size.
        var bytes = length >= 0 && start + length <= RandomAccess.GetLength(handle) ? GC.AllocateUninitializedArray<byte>(length) : throw Damaged();
        for (var filled = 0; filled < length;)
        {
            // A read may return fewer bytes than asked, hence the loop; zero means the file ended
            // early.
            var read = RandomAccess.Read(handle, bytes.AsSpan(filled), start + filled);
            filled += read > 0 ? read : throw Damaged();
        }

        return bytes;
    }

    private BundleException Damaged() => new(FileName, "is damaged");
}
