using System.Net.Sockets;

namespace Pomelune.Tests.Harness;

/// <summary>
/// Files that cannot be read, made in ways that hold for root too, since a permission never stops root: a socket is
/// a file that every open refuses, and the immutable flag keeps even root from moving anything out of a folder. Only
/// root may set that flag, so for any other user a folder without write permission does the same.
/// </summary>
public static class Unreadable
{
    /// <summary>Puts a file in place of <paramref name="path"/> that exists but cannot be opened.</summary>
    public static void Make(string path)
    {
        File.Delete(path);
        var bound = path + ".binding";
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(bound));

        // Closing the socket removes the file at its bound name, so the file moves out from under it first.
        File.Move(bound, path);
    }

    /// <summary>Keeps every file of a folder where it is, and new ones out, until disposed.</summary>
    public static IDisposable Frozen(string folder)
    {
        if (!Environment.IsPrivilegedProcess && !OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(folder);
            File.SetUnixFileMode(folder, mode & ~Writable);
            return new Restore(folder, mode);
        }

        Attributes(folder, "+i");
        return new Thaw(folder);
    }

    private const UnixFileMode Writable = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    private static void Attributes(string folder, string change)
    {
        using var chattr = System.Diagnostics.Process.Start("chattr", [change, folder])!;
        chattr.WaitForExit();
        Assert.True(chattr.ExitCode == 0, $"chattr {change} {folder} failed; the test needs a disk that keeps that flag.");
    }

    private sealed class Thaw(string folder) : IDisposable
    {
        public void Dispose() => Attributes(folder, "-i");
    }

    private sealed class Restore(string folder, UnixFileMode mode) : IDisposable
    {
        public void Dispose()
        {
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(folder, mode);
            }
        }
    }
}
