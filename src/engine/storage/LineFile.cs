using Microsoft.Win32.SafeHandles;

namespace Pomelune.Engine.Storage;

/// <summary>
/// A file that grows a line at a time. Each line goes straight to the file's handle, with no stream and no buffer, so a
/// line that was appended is the system's and survives the game being killed; nor is it forced onto the disk line by
/// line, since a busy disk would hold the frame that appends. When the file outgrows its bound it becomes the ".1" copy
/// and a new file begins, so two bounds' worth is the most that it keeps. Not locked: callers on several threads hold
/// a lock of their own.
/// </summary>
public sealed class LineFile(string path, long bound)
{
    private const string RotatedEnding = ".1";

    public string Path { get; } = path;

    /// <summary>Appends whole lines; makes the folder when it is missing.</summary>
    /// <exception cref="IOException">The disk is full, or something else stands in the file's place.</exception>
    /// <exception cref="UnauthorizedAccessException">The file or its folder may not be written.</exception>
    public void Append(ReadOnlySpan<byte> lines)
    {
        var file = Open(Path);
        try
        {
            var length = RandomAccess.GetLength(file);
            if (length > 0 && length + lines.Length > bound)
            {
                file.Dispose();
                File.Move(Path, Path + RotatedEnding, overwrite: true);
                (file, length) = (Open(Path), 0);
            }

            RandomAccess.Write(file, lines, length);
        }
        finally
        {
            file.Dispose();
        }
    }

    /// <summary>The lines written so far, oldest first, the rotated copy's included.</summary>
    public IEnumerable<string> ReadLines() => new[] { Path + RotatedEnding, Path }.Where(File.Exists).SelectMany(File.ReadAllLines);

    private static SafeFileHandle Open(string path)
    {
        try
        {
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, FileOptions.None);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, FileOptions.None);
        }
    }
}
