using Pomelune.Engine;

namespace Pomelune.Model;

/// <summary>The toast queue. So far it announces each text that it would show and writes it to the log.</summary>
public static class DressTools
{
    /// <summary>Raised with the text of every toast.</summary>
    public static event Action<string>? Shown;

    public static void ShowToastTip(ToastType toastType, object para)
    {
        var text = toastType is ToastType.Text or ToastType.LangID ? para?.ToString() ?? "" : "";
        Log.Info("[toast] " + text);
        Shown?.Invoke(text);
    }
}
