/*
 * Follows one press from Begin through Move to End or Cancel, with its state in static fields. It
 * holds two controls, which may be the same: the one under the finger, which can get the tap, and
 * the nearest one that drags. Once a drag starts, a pressed control other than the dragger is
 * released and loses its tap.
 */
using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Ui;

/// <summary>Turns the finger's down, move and up into presses, taps and drags of controls. A drag is never a tap.</summary>
internal static class Gesture
{
    /// <summary>How far a press may wander and still be a tap, as a share of the screen's height.</summary>
    private const float Slop = 0.012f;

    private static Control? pressed;
    private static Control? dragger;
    private static Vector2 last;
    private static bool dragging;

    public static void Begin(Vector2 point)
    {
        Cancel();
        last = point;
        pressed = HitTest.ControlAt(point);
        dragger = ControlsAbove(HitTest.NodeAt(point)).FirstOrDefault(control => control.Drags);
        if (TextInput.Focused is { } field && field != pressed)
        {
            field.Blur();
        }

        if (dragger != pressed)
        {
            dragger?.OnPress();
        }

        pressed?.OnPress();
    }

    public static void Move(Vector2 point)
    {
        // Until the drag starts, last stays at the press point: on a screen 2000 pixels high, a
        // move of less than 24 is ignored. The first OnDrag then covers the whole way from there.
        if (dragger is not { Answers: true } || (!dragging && Vector2.Distance(point, last) < Slop * Screen.Height))
        {
            return;
        }

        dragging = true;
        if (pressed != dragger)
        {
            pressed?.OnRelease();
            pressed = null;
        }

        dragger.OnDrag(last, point);
        last = point;
    }

    public static void End(Vector2 point)
    {
        // A release far from the press thus counts as a drag, even when no move came before it.
        Move(point);
        var tapped = dragging ? null : pressed;
        Cancel();
        if (tapped is not null && HitTest.ControlAt(point) == tapped)
        {
            tapped.OnTap();
        }
    }

    public static void Cancel()
    {
        // Clears the fields before the callbacks, so that one that calls Cancel again releases
        // nothing twice.
        var (control, other) = (pressed, dragger);
        (pressed, dragger, dragging) = (null, null, false);
        control?.OnRelease();
        if (other != control)
        {
            other?.OnRelease();
        }
    }

    public static void Wheel(Vector2 point, float notches) => _ = ControlsAbove(HitTest.NodeAt(point)).Any(control => control.OnWheel(notches));

    private static IEnumerable<Control> ControlsAbove(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.TryGet<Control>() is { Answers: true } control)
            {
                yield return control;
            }
        }
    }
}
