namespace Pomelune.Services;

/// <summary>Page events; nothing sends them.</summary>
public enum GamePageEventType
{
    打开界面 = 0,
    关闭界面 = 1,
}
