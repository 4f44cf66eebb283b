using Pomelune.Engine;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Hosting;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Tests.Harness;

/// <summary>The headless host with a finger and eyes.</summary>
public sealed class TestHost(string contentFolder, string dataFolder) : HeadlessHost(contentFolder, dataFolder)
{
    private int exceptionsTaken;

    public static Vector2 CentreOf(Node node) => Camera.Main.WorldToScreen(node.ToWorld(node.Rect.Centre));

    public IEnumerable<string> Lines(LogLevel level) => Logged.Where(line => line.Level == level).Select(line => line.Message);

    /// <summary>The exceptions logged since the last call, which then no longer fail the test.</summary>
    public List<string> TakeExceptions()
    {
        var fresh = Lines(LogLevel.Exception).Skip(exceptionsTaken).ToList();
        exceptionsTaken += fresh.Count;
        return fresh;
    }

    public void AssertNoExceptions()
    {
        if (TakeExceptions() is [var first, ..])
        {
            Assert.Fail($"The game logged an exception: {first}");
        }
    }

    /// <summary>Steps until the condition holds, and fails when it does not within that much game time.</summary>
    public void WaitUntil(Func<bool> condition, float seconds = 30)
    {
        for (var frames = Clock.FramesIn(seconds); !condition(); frames--)
        {
            Assert.True(frames > 0, $"Still waiting after {seconds} s.");
            Step();
        }
    }

    /// <summary>Presses for one frame and releases in the next, whatever lies there.</summary>
    public void TapAt(Vector2 point)
    {
        Input.Press(point);
        Step();
        Input.Release(point);
        Step();
    }

    /// <summary>Whether a finger on the node's centre would reach it.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "A test acts on the screen through the host that it holds.")]
    public bool CanTap(Node node) =>
        node.ActiveInScene && new Rect(Vector2.Zero, Screen.Size).Contains(CentreOf(node)) && HitTest.ControlAt(CentreOf(node))?.Node == node;

    /// <summary>Taps a control as a player would; it fails when the control is hidden, covered or off screen.</summary>
    public void Tap(Node node)
    {
        Assert.True(CanTap(node), $"{node} cannot be tapped at {CentreOf(node)}; there lies {HitTest.NodeAt(CentreOf(node))?.Path ?? "nothing"}.");
        TapAt(CentreOf(node));
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Input.Press(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            Step();
            Input.Move(Vector2.Lerp(from, to, (float)frame / frames));
        }

        Step();
        Input.Release(to);
        Step();
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "A test acts on the screen through the host that it holds.")]
    public void SavePicture(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, ScreenCapture.Take().EncodePng());
    }
}
