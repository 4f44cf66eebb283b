using System.Globalization;
using System.Text.Json.Nodes;
using Pomelune.Engine;
using Pomelune.Kits.Crashes;
using Pomelune.Kits.Reports;

namespace Pomelune.Tests.Kits;

public class ReportFileTests
{
    [Fact]
    public void Lines_from_many_threads_all_arrive_whole_and_the_file_keeps_within_its_bound() => WithEngine(host =>
    {
        var report = new ReportFile("busy.jsonl", bound: 4096);
        Parallel.For(0, 400, i => report.Append(new JsonObject { ["n"] = i, ["pad"] = new string('x', 20) }));

        var kept = report.Read();
        Assert.InRange(new FileInfo(report.Path).Length, 1, 4096);
        Assert.InRange(new FileInfo(report.Path + ".1").Length, 1, 4096);
        Assert.Equal(kept.Count, kept.Select(line => (int)line["n"]!).Distinct().Count());
        Assert.Contains(kept, line => (int)line["n"]! >= 0);
        Assert.EndsWith(Path.Join("reports", "busy.jsonl"), report.Path);
    });

    [Fact]
    public void A_concealed_value_never_reaches_a_report() => WithEngine(host =>
    {
        Secrets.Conceal("s3cretKey42");
        Secrets.Conceal("tiny");
        var report = new ReportFile("plain.jsonl");
        report.Append(new JsonObject { ["id"] = "device|s3cretKey42", ["word"] = "tiny" });
        Assert.Equal("""{"id":"device|***","word":"tiny"}""", File.ReadAllText(report.Path).Trim());
    });

    /// <summary>Each blocks every line: a file where the reports' folder goes, a folder or a file that cannot be opened where the crash report goes.</summary>
    [Theory]
    [InlineData("file", "reports")]
    [InlineData("folder", "reports/crashes.jsonl")]
    [InlineData("unreadable", "reports/crashes.jsonl")]
    public void A_report_that_cannot_be_written_drops_its_lines_and_the_log_says_so_once(string blocker, string blocked) => WithEngine(host =>
    {
        var path = Path.Join(host.DataFolder, blocked);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (blocker)
        {
            case "file":
                File.WriteAllText(path, "not a folder");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                Unreadable.Make(path);
                break;
        }

        CrashReports.EnableExceptionHandler();
        Log.Exception(new InvalidOperationException("first"));
        Log.Exception(new InvalidOperationException("second"));
        CrashReports.Report.Append(new JsonObject { ["n"] = 3 });

        Assert.Equal(2, host.TakeExceptions().Count);
        var told = Assert.Single(host.Lines(LogLevel.Error));
        Assert.StartsWith($"The report {CrashReports.Report.Path} cannot be written", told);
        Assert.True(Path.Exists(path));
    });

    /// <summary>The run-time report goes out in the middle of play, so a line may cost the frame its text and little else.</summary>
    [Fact]
    public void Appending_a_line_allocates_little_more_than_its_text() => WithEngine(host =>
    {
        var report = new ReportFile("often.jsonl");
        var line = new JsonObject { ["event"] = "app_run", ["properties"] = new JsonObject { ["_duration"] = 20 } };
        report.Append(line);
        report.Append(line);

        var before = GC.GetAllocatedBytesForCurrentThread();
        report.Append(line);
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(spent, 1, 1024);
        Assert.Equal(3, report.Read().Count);
    });

    /// <summary>
    /// A player's culture must not reach the reports: a German or Swedish device writes the same numbers, dates and signs
    /// as any other, whether the value is a number of JSON's own or only its text.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    public void Values_read_the_same_in_the_reports_under_any_culture(string culture) => Isolated(() =>
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        (object Value, string Written)[] cases =
        [
            (2.5f, "2.5"), (0.1f, "0.1"), (float.NaN, "0"), (1234.5, "1234.5"), (2.5m, "2.5"), (-3, "-3"), ((byte)7, "7"),
            (long.MinValue, "-9223372036854775808"), (true, "true"), ("2,5", "\"2,5\""), ((sbyte)-5, "\"-5\""),
            (new DateTime(2027, 1, 2, 18, 30, 0), "\"01/02/2027 18:30:00\""), (DayOfWeek.Friday, "\"Friday\""),
        ];

        Assert.Equal(cases.Select(pair => pair.Written), cases.Select(pair => Json.From(pair.Value)!.ToJsonString()));
    });
}
