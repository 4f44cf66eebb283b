/*
 * Checks that a log on disk stays within a byte bound and that writing to it never brings the
 * caller down in the cases tried. Each test writes through a log in a temporary data folder, then
 * looks at the files left there. A line that does not fit moves the current file to the old name,
 * replacing the older one, and starts afresh.
 */
using Pomelune.Desktop;
using Pomelune.Engine;

namespace Pomelune.Tests.Desktop;

public class LogFileTests
{
    [Fact]
    public void A_full_log_becomes_the_old_one_so_two_files_bound_what_is_kept()
    {
        using var data = new TempFolder();
        using (var log = new LogFile(data.Path, mostBytes: 200))
        {
            for (var line = 1; line <= 30; line++)
            {
                log.Write(LogLevel.Info, $"line {line}");
            }
        }

        // Read only after the log is disposed, so its file is closed and complete.
        var current = File.ReadAllText(Path.Join(data.Path, LogFile.FolderName, LogFile.FileName));
        var old = File.ReadAllText(Path.Join(data.Path, LogFile.FolderName, LogFile.OldFileName));
        Assert.EndsWith("[Info] line 30" + Environment.NewLine, current);
        Assert.InRange(current.Length, 1, 200);
        // The lower limit shows that the file was turned over only when nearly full, not after
        // every line.
        Assert.InRange(old.Length, 150, 200);
        Assert.Equal(2, Directory.GetFiles(Path.Join(data.Path, LogFile.FolderName)).Length);
    }

    [Fact]
    public void A_line_after_the_log_is_closed_or_its_file_is_gone_is_dropped_without_a_throw()
    {
        using var data = new TempFolder();
        // Ten bytes leave no room for a second whole line, so the next write meets a full log as
        // well as a missing folder.
        var log = new LogFile(data.Path, mostBytes: 10);
        log.Write(LogLevel.Info, "kept");
        Directory.Delete(Path.Join(data.Path, LogFile.FolderName), recursive: true);
        log.Write(LogLevel.Info, "the folder is gone");
        log.Dispose();
        log.Write(LogLevel.Exception, "after the end");

        // Neither the later writes nor the disposal may bring the folder back.
        Assert.False(Directory.Exists(Path.Join(data.Path, LogFile.FolderName)));
    }

    /// <summary>The bound is checked against the line about to be written, so no line, however long, takes a file past it.</summary>
    [Fact]
    public void No_line_takes_a_file_past_the_bound_and_a_runaway_one_is_cut_with_its_length()
    {
        using var data = new TempFolder();
        const int Bound = 8192;
        using (var log = new LogFile(data.Path, mostBytes: Bound))
        {
            log.Write(LogLevel.Info, "before");
            for (var line = 0; line < 3; line++)
            {
                log.Write(LogLevel.Error, new string('x', 200_000));
            }

            log.Write(LogLevel.Info, "after");
        }

        var current = File.ReadAllText(Path.Join(data.Path, LogFile.FolderName, LogFile.FileName));
        var old = File.ReadAllText(Path.Join(data.Path, LogFile.FolderName, LogFile.OldFileName));
        // The count is of the line before the cut: 200000 letters and the 32 characters the log
        // adds.
        Assert.Contains("x… (cut from 200032 characters)" + Environment.NewLine, current);
        Assert.EndsWith("[Info] after" + Environment.NewLine, current);
        // A second turnover would have replaced the old file and lost this line, so the cut lines
        // must be short enough for all five to fit in two files.
        Assert.Contains("[Info] before" + Environment.NewLine, old);
        // Counted in bytes, because the ellipsis of a cut line is one character but three bytes in
        // UTF-8.
        Assert.All([current, old], file => Assert.InRange(System.Text.Encoding.UTF8.GetByteCount(file), 1, Bound));
    }
}
