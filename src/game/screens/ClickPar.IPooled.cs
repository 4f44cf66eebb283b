namespace Pomelune.Screens;

public sealed partial class ClickPar
{
    /// <summary>An effect of a pool: busy from its start until its time is up.</summary>
    public interface IPooled
    {
        bool isuse { get; }
    }
}
