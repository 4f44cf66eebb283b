using Pomelune.Engine.Scenes;
using Pomelune.Screens;

namespace Pomelune.Tests.Harness;

/// <summary>
/// An entry object for code that asks whether there is one, without the start of the game that the real one runs when
/// it is created; beside it stand the loader's per-frame steps that the entry object drives.
/// </summary>
public static class EntryObject
{
    public static void Stand()
    {
        GameMain._instance = new Node(nameof(GameMain)) { Active = false }.Add<GameMain>();
        new Node(nameof(LoaderSteps)).Add<LoaderSteps>();
    }
}
