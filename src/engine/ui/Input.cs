namespace Pomelune.Engine.Ui;

/// <summary>
/// The one finger and the keyboard. The host reports events at any time on the main thread, and they take effect at
/// the start of the next frame. Points are screen pixels, origin at the bottom left.
/// </summary>
public static class Input
{
    private static readonly Queue<Action> Pending = new();

    /// <summary>Where the finger last was.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>Whether the finger went down in this frame.</summary>
    public static bool WentDown { get; private set; }

    /// <summary>Whether further fingers would count. No host has more than one.</summary>
    public static bool MultiTouch { get; set; } = true;

    public static void Press(Vector2 point) => Pending.Enqueue(() =>
    {
        (Position, WentDown) = (point, true);
        Gesture.Begin(point);
    });

    public static void Move(Vector2 point) => Pending.Enqueue(() => Gesture.Move(Position = point));

    public static void Release(Vector2 point) => Pending.Enqueue(() => Gesture.End(Position = point));

    /// <summary>Ends a press without a tap, as when the window loses the pointer.</summary>
    public static void Cancel() => Pending.Enqueue(Gesture.Cancel);

    /// <summary>Upward is positive.</summary>
    public static void Wheel(Vector2 point, float notches) => Pending.Enqueue(() => Gesture.Wheel(Position = point, notches));

    /// <summary>Finished text: a typed character, or what an input method commits.</summary>
    public static void Type(string text) => Pending.Enqueue(() => TextInput.Focused?.Type(text));

    /// <summary>The text that an input method is still composing; empty when it has none.</summary>
    public static void Compose(string text) => Pending.Enqueue(() => TextInput.Focused?.Compose(text));

    public static void PressKey(Key key, bool shift = false) => Pending.Enqueue(() => TextInput.Focused?.PressKey(key, shift));

    internal static void Dispatch()
    {
        WentDown = false;
        while (Pending.TryDequeue(out var next))
        {
            Log.Guard(next);
        }
    }
}
