using Pomelune.Screens;

namespace Pomelune.Model;

public sealed partial class DressData
{
    /// <summary>The main character: the home screen's showcase character, which the free dress-up panel dresses.</summary>
    public static SpinePeoPleItem? GetSpine() => UiNewMain.Ins.MainPoeple;
}
