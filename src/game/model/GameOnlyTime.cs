using System.Collections;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using ResourceFramework;

namespace Pomelune.Model;

/// <summary>The play-time counter's object, which also hosts routines for objects that may be hidden meanwhile.</summary>
public sealed class GameOnlyTime : Component
{
    public static GameOnlyTime _instance = null!;

    /// <summary>Loads a sprite over frames and hands it to <paramref name="action"/>.</summary>
    public void SetASprite(string url, Action<Sprite?>? action) => StartRoutine(AwaitSprite(url, action));

    protected override void OnCreate() => _instance = this;

    private static IEnumerator AwaitSprite(string url, Action<Sprite?>? action)
    {
        var awaiter = ResourceManager.instance.LoadWithAwaiter(url);
        while (!awaiter.IsCompleted)
        {
            yield return null;
        }

        if (awaiter.result is { } resource)
        {
            action?.Invoke(resource.GetAsset<Sprite>());
        }
    }
}
