using System.Numerics;
using Pomelune.Assets.Demos;
using Pomelune.Engine;
using Pomelune.Engine.Scenes;
using Pomelune.Services;
using Pomelune.Tests.Game.Screens;

namespace Pomelune.Tests.Game;

public class StartSceneTests
{
    private const float Seconds = 8;

    /// <summary>
    /// Each scene that the setting may name starts the way the window starts it, shows what it is for, and takes taps
    /// anywhere for a few seconds without an exception.
    /// </summary>
    [Theory]
    [InlineData("game")]
    [InlineData("sdkdebug")]
    [InlineData("demo_await")]
    [InlineData("demo_callback")]
    [InlineData("demo_coroutine")]
    [InlineData("launch_test")]
    public void Every_scene_starts_shows_its_objects_and_takes_taps_without_an_exception(string scene) => WithEngine(host =>
    {
        host.Settings["Scene"] = scene;
        host.Settings["RunMode"] = "Debug";
        GameStart.Begin();
        host.Wait(scene == "game" ? Home.SecondsToHome + 1 : 1);
        Assert.True(Shows(scene), $"{scene} does not show its objects.");

        var random = new Random(scene.Length);
        for (var end = Clock.Time + Seconds; Clock.Time < end;)
        {
            host.TapAt(new Vector2(random.NextSingle() * Screen.Size.X, random.NextSingle() * Screen.Size.Y));
            host.Wait(0.5f);
            host.AssertNoExceptions();
        }
    });

    private static bool Shows(string scene) => scene switch
    {
        "game" => Home.Screen is not null,
        "sdkdebug" => Scene.All<SDKDebugManager>().Any(),
        "demo_await" => Scene.Find("Cube") is not null,
        "demo_callback" or "demo_coroutine" => Scene.All<TestUI>().Any(),
        "launch_test" => Launch_Test.GetInstance() is not null,
        _ => false,
    };
}
