using System.Threading;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Hosting;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using SkiaSharp;

namespace Pomelune.Engine;

/// <summary>
/// The frame loop, as a host drives it: <see cref="Start"/> once, <see cref="Step"/> sixty times a second and
/// <see cref="Draw"/> whenever it wants a picture.
/// </summary>
public static class Runtime
{
    private static readonly List<Action>[] Systems = [[], [], []];
    private static readonly Painter Painter = new();
    private static IHost? host;
    private static bool hostFocused = true;
    private static bool frameOpen;
    private static int interruptions;

    public static IHost Host => host ?? throw new InvalidOperationException("The runtime has not been started.");

    /// <summary>Whether the game has the player's attention: the host has the focus and nothing interrupts.</summary>
    public static bool Focused { get; private set; } = true;

    /// <summary>While paused the game clock stands still and only components that run while paused get frames.</summary>
    public static bool Paused => interruptions > 0;

    /// <summary>Raised after the components have heard of a change of focus, so stores can flush what those wrote.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised once by <see cref="Stop"/>, so stores can write what they still hold.</summary>
    public static event Action? Stopping;

    public static void Start(IHost machine)
    {
        host = machine;
        Log.Written += machine.WriteLog;
    }

    /// <summary>Runs a callback in every unpaused frame from now on.</summary>
    public static void AddSystem(FramePhase phase, Action step) => Systems[(int)phase].Add(step);

    /// <summary>Runs work outside a frame, such as start-up, so that what it awaits comes back to the main thread.</summary>
    public static void Run(Action work)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        try
        {
            work();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>One fixed step of 1/60 s, up to the moment of drawing. It first finishes the last frame, if the host has not.</summary>
    public static void Step()
    {
        FinishFrame();
        Run(StepFrame);
        frameOpen = true;
    }

    /// <summary>What follows drawing: the routines that wait for the drawn frame, then destruction.</summary>
    public static void FinishFrame()
    {
        if (frameOpen)
        {
            frameOpen = false;
            Run(Routines.ResumeAfterDrawing);
            Run(Scene.DestroyDoomed);
        }
    }

    /// <summary>Draws the scene. The canvas's units are the screen's pixels, origin at the top left.</summary>
    public static void Draw(SKCanvas canvas) => Painter.DrawScene(canvas, waitForPictures: true);

    /// <summary>
    /// As <see cref="Draw"/>, for a frame on screen: a picture that is still being unpacked is left out and shows a
    /// frame or two later, so that what a new screen or garment brings never holds up the frame it comes in.
    /// </summary>
    public static void DrawLive(SKCanvas canvas) => Painter.DrawScene(canvas, waitForPictures: false);

    /// <summary>The host's focus. A host that is about to exit takes it away first, because that is when games save.</summary>
    public static void SetFocus(bool focused)
    {
        hostFocused = focused;
        Run(AnnounceFocus);
    }

    /// <summary>The host calls it as the game ends, after it has taken the focus away.</summary>
    public static void Stop()
    {
        var stopping = Stopping;
        Stopping = null;
        Run(() => Log.Guard(stopping));
    }

    /// <summary>Takes the focus and pauses the game, as another app in front of it would, until the result is disposed.</summary>
    public static IDisposable Interrupt()
    {
        interruptions++;
        AnnounceFocus();
        return new Interruption();
    }

    private static void StepFrame()
    {
        Clock.RealFrame++;
        Clock.Frame += Paused ? 0 : 1;
        Input.Dispatch();
        if (!Paused)
        {
            MainThread.RunPosted();
        }

        RunSystems(FramePhase.Start);
        Callbacks.FirstFrame();
        Callbacks.Run(Callback.Frame);
        Routines.Resume();
        RunSystems(FramePhase.Animate);
        Callbacks.Run(Callback.Animate);
        Callbacks.Run(Callback.FrameEnd);
        RunSystems(FramePhase.End);
    }

    private static void RunSystems(FramePhase phase)
    {
        var systems = Systems[(int)phase];
        for (var i = 0; i < systems.Count && !Paused; i++)
        {
            Log.Guard(systems[i]);
        }
    }

    private static void AnnounceFocus()
    {
        var focused = hostFocused && !Paused;
        if (focused == Focused)
        {
            return;
        }

        Focused = focused;
        Callbacks.Run(Callback.Focus);
        Log.Guard(() => FocusChanged?.Invoke(focused));
    }

    private sealed class Interruption : IDisposable
    {
        private bool over;

        public void Dispose()
        {
            if (!over)
            {
                over = true;
                interruptions--;
                AnnounceFocus();
            }
        }
    }
}
