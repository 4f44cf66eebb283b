namespace Pomelune.Model;

/// <summary>Whether a toast's text is shown as it is or translated as a localisation term.</summary>
public enum ToastType
{
    Text = 0,
    LangID = 1,
}
