using System.Diagnostics;
using Pomelune.Engine;
using Pomelune.Engine.Ui;
using SDL;
using static SDL.SDL3;

namespace Pomelune.Desktop;

/// <summary>
/// Runs the game in its window: events in, fixed steps, a picture when one is due, sleep until the next step. It
/// returns when the window is closed or a signal asks it to, after the game has lost its focus, and so saved, and
/// has been stopped.
/// </summary>
public sealed unsafe class WindowLoop(GameWindow window, ExitSignals signals)
{
    /// <summary>After a stall the game catches up this many steps at most.</summary>
    private const int MostStepsAtOnce = 4;

    private const byte LeftButton = 1;

    private static readonly TimeSpan StepLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Clock.StepsPerSecond);
    private static readonly TimeSpan ShortestSleep = TimeSpan.FromMilliseconds(1);

    private readonly FramePacer pacer = new(StepLength, MostStepsAtOnce);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan? lastPicture;
    private bool closed;
    private bool pressed;

    public void Run()
    {
        while (!closed && !signals.Requested)
        {
            Pump();
            var due = pacer.Due(clock.Elapsed);
            for (var step = 0; step < due; step++)
            {
                Runtime.Step();
            }

            if (due > 0)
            {
                DrawWhenDue();
                Runtime.FinishFrame();
            }

            if (pacer.UntilNext > ShortestSleep)
            {
                SDL_DelayNS((ulong)(pacer.UntilNext.Ticks * (1_000_000_000 / TimeSpan.TicksPerSecond)));
            }
        }

        Runtime.SetFocus(false);
        Runtime.Stop();
    }

    /// <summary>The least time between pictures that the game asks for; half a step early still counts as on time.</summary>
    private static TimeSpan PictureInterval => Screen.TargetFrameRate is > 0 and < Clock.StepsPerSecond
        ? TimeSpan.FromSeconds(1.0 / Screen.TargetFrameRate) - StepLength / 2
        : TimeSpan.Zero;

    private void DrawWhenDue()
    {
        var now = clock.Elapsed;
        if (!window.Minimised && (lastPicture is not { } last || now - last >= PictureInterval))
        {
            window.Present(Runtime.DrawLive);
            if (lastPicture is null)
            {
                // Start-up time is measured from outside by this line.
                Log.Info($"The first frame is on screen, {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after the process started.");
            }

            lastPicture = now;
        }
    }

    private void Pump()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            Handle(happened);
        }
    }

    private void Handle(in SDL_Event happened)
    {
        switch ((SDL_EventType)happened.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                Runtime.SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Lift();
                Runtime.SetFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.button == LeftButton:
                Press(ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when pressed:
                Input.Move(ToScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.button == LeftButton && pressed:
                pressed = false;
                Input.Release(ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Wheel(happened.wheel);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyMap.Of(happened.key.key, happened.key.mod) is { } key:
                Input.PressKey(key, shift: (happened.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.Type(PtrToStringUTF8(happened.text.text) ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.Compose(PtrToStringUTF8(happened.edit.text) ?? "");
                break;
        }
    }

    /// <summary>A press in the bars beside the screen touches nothing.</summary>
    private void Press(Vector2 point)
    {
        if (window.Letterbox.Shows(point))
        {
            pressed = true;
            Input.Press(point);
        }
    }

    /// <summary>A finger that the window no longer hears is lifted without a tap.</summary>
    private void Lift()
    {
        if (pressed)
        {
            pressed = false;
            Input.Cancel();
        }
    }

    private void Wheel(in SDL_MouseWheelEvent wheel)
    {
        var notches = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -wheel.y : wheel.y;
        var point = ToScreen(wheel.mouse_x, wheel.mouse_y);
        if (notches != 0 && window.Letterbox.Shows(point))
        {
            Input.Wheel(point, notches);
        }
    }

    private Vector2 ToScreen(float x, float y) => window.Letterbox.ToScreen(new Vector2(x, y) * window.Density);
}
