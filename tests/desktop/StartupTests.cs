using System.Diagnostics;
using Pomelune.Desktop;
using Pomelune.Tests.Harness;

namespace Pomelune.Tests.Desktop;

/// <summary>The program as the player starts it, in a process of its own and without a display.</summary>
public class StartupTests
{
    [Fact]
    public void Help_lists_every_setting_with_its_default()
    {
        var (code, output, errors) = Start("--help");

        Assert.Equal((0, ""), (code, errors));
        string[] defaults = ["--DataFolder=", "--Screen:Width=1080", "--Screen:Height=1920", "--RunMode=Release", "--Version=1.0.5", "--Scene=game"];
        foreach (var listed in defaults)
        {
            Assert.Contains(listed, output);
        }
    }

    [Theory]
    [InlineData("--Screen:Width=wide", "Screen:Width")]
    [InlineData("--Colour=pink", "Colour")]
    [InlineData("trial", "trial")]
    [InlineData("--Ads:Ecpm=NaN", "Ads:Ecpm")]
    [InlineData("--Ads:Ecpm=-1", "Ads:Ecpm")]
    [InlineData("--Ads:Ecpm=Infinity", "Ads:Ecpm")]
    [InlineData("--Ads:LoadSeconds=Infinity", "Ads:LoadSeconds")]
    public void A_bad_setting_stops_the_start_with_one_line_naming_it(string argument, string named)
    {
        using var data = new TempFolder();

        var (code, _, errors) = Start(argument, $"--DataFolder={data.Path}");

        Assert.Equal(StartupException.BadUsage, code);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(named, errors);
        Assert.False(Directory.Exists(Path.Join(data.Path, LogFile.FolderName)));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_the_lock_ends_with_its_holder()
    {
        using var data = new TempFolder();
        using (InstanceLock.Take(data.Path))
        {
            var (code, _, errors) = Start($"--DataFolder={data.Path}");

            Assert.Equal(StartupException.Failed, code);
            Assert.Equal($"{Pomelune.Desktop.Program.Name}: the game is already running on the data folder {data.Path}", errors.Trim());
        }

        var (later, _, reason) = Start($"--DataFolder={data.Path}");

        Assert.Equal(StartupException.Failed, later);
        Assert.StartsWith($"{Pomelune.Desktop.Program.Name}: there is no display", reason);
        Assert.Single(reason.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// A disk mounted read-only fails every open for writing with its own error, which is not a held lock. Root mounts
    /// one in a namespace of the program's own; any other user first maps itself to root in a user namespace, which
    /// gives the program the same read-only disk. Where the system allows no such namespace, a folder frozen as the
    /// storage tests freeze one is the nearest stand-in.
    /// </summary>
    [Fact]
    public void A_data_folder_on_a_read_only_disk_is_named_as_one_that_cannot_be_written()
    {
        using var data = new TempFolder();
        string[] unshare = Environment.IsPrivilegedProcess ? ["--mount"] : ["--map-root-user", "--mount"];

        var (code, _, errors) = Run("unshare", [.. unshare, "true"]).Code == 0
            ? Run("unshare", [.. unshare, "sh", "-c", "mount -t tmpfs -o ro tmpfs \"$1\" && exec \"$0\" --DataFolder=\"$1\"", Program, data.Path])
            : InAFrozenFolder(data.Path);

        Assert.Equal(StartupException.Failed, code);
        Assert.StartsWith($"{Pomelune.Desktop.Program.Name}: the data folder {data.Path} cannot be written: ", errors.Trim());
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private static (int Code, string Output, string Errors) InAFrozenFolder(string folder)
    {
        using (Unreadable.Frozen(folder))
        {
            return Start($"--DataFolder={folder}");
        }
    }

    private static string Program => Path.Join(AppContext.BaseDirectory, Pomelune.Desktop.Program.Name);

    private static (int Code, string Output, string Errors) Start(params string[] arguments) => Run(Program, arguments);

    private static (int Code, string Output, string Errors) Run(string file, params string[] arguments)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        foreach (var display in (string[])["DISPLAY", "WAYLAND_DISPLAY"])
        {
            start.Environment.Remove(display);
        }

        // Or SDL would try the console's own display, which a machine with a GPU may have.
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "The program did not end.");
        return (process.ExitCode, output.Result, errors.Result);
    }
}
