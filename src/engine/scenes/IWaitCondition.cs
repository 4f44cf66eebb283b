namespace Pomelune.Engine.Scenes;

/// <summary>Something that a <see cref="Routine"/> can yield; it is asked once a frame.</summary>
public interface IWaitCondition
{
    bool KeepWaiting { get; }
}
