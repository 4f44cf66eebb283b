using System.Collections;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using ResourceFramework;

namespace Pomelune.Model;

/// <summary>
/// Counts the seconds played in each game mode into <see cref="PlayerData.GameTime"/>. Its object stands in the scene
/// from start to end, so it also runs routines for objects that may be hidden or destroyed meanwhile.
/// </summary>
public sealed class GameOnlyTime : Component
{
    /// <summary>Counts nothing.</summary>
    public const int NoMode = -1;

    public const int MainMode = 0;
    public const int PkMode = 1;
    public const int LiveMode = 2;

    /// <summary>Loading, and the main screen right after the free dress-up panel.</summary>
    public const int LoadingMode = 3;

    public const int DressMode = 4;

    private const float TickSeconds = 1;

    public static GameOnlyTime _instance = null!;

    /// <summary>The mode being played; screens set it as they show.</summary>
    public int gametypeid = NoMode;

    public void ChangeGameTypeId(int id) => gametypeid = id;

    /// <summary>Loads a sprite over frames and hands it to <paramref name="action"/>.</summary>
    public void SetASprite(string url, Action<Sprite?>? action) => StartRoutine(AwaitSprite(url, action));

    protected override void OnCreate()
    {
        _instance = this;
        gametypeid = NoMode;
    }

    protected override void OnFirstFrame() => StartRoutine(Tick());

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

    private IEnumerator Tick()
    {
        var second = Wait.Seconds(TickSeconds);
        while (true)
        {
            yield return second;
            if (gametypeid != NoMode)
            {
                if (PlayerData.DressTime >= 0)
                {
                    PlayerData.DressTime++;
                }

                PlayerData.GameTime[gametypeid]++;
            }
        }
    }
}
