/*
 * Checks that an exception logged after the handler is enabled lands in the crash report once,
 * though the handler is enabled twice, and that an earlier one stays out.
 */
using Pomelune.Engine;
using Pomelune.Kits.Crashes;

namespace Pomelune.Tests.Kits;

public class CrashReportsTests
{
    [Fact]
    public void Once_started_every_logged_exception_is_reported_once() => WithEngine(host =>
    {
        Log.Exception(new InvalidOperationException("before"));
        CrashReports.EnableExceptionHandler();
        CrashReports.EnableExceptionHandler();
        Log.Exception(new InvalidOperationException("after"));
        host.TakeExceptions();

        var report = Assert.Single(CrashReports.Report.Read());
        Assert.Contains("after", (string?)report["exception"]);
    });
}
