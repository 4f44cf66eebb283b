using Pomelune.Engine;

namespace Pomelune.Model;

/// <summary>The toast queue. So far it only writes what it would show to the log, where tests can read it.</summary>
public static class DressTools
{
    public const string ToastLogPrefix = "[toast] ";

    public static void ShowToastTip(ToastType toastType, object para) =>
        Log.Warning(ToastLogPrefix + (toastType is ToastType.Text or ToastType.LangID ? para?.ToString() ?? "" : ""));
}
