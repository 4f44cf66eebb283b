using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Ui;

/// <summary>A component that answers the pointer. It needs a graphic to be hit through: its node's, or a blocking one under it.</summary>
public abstract class Control : Component
{
    [Authored] public bool Interactable { get; set; } = true;

    internal bool Answers => Running && Interactable && GroupsAllow(Node);

    /// <summary>Whether it takes over a press, on itself or under it, once the pointer has moved.</summary>
    protected internal virtual bool Drags => false;

    protected internal virtual void OnPress()
    {
    }

    /// <summary>The press is over: released, turned into a drag of something else, or cut off.</summary>
    protected internal virtual void OnRelease()
    {
    }

    /// <summary>Pressed and released on this control, with no drag between.</summary>
    protected internal virtual void OnTap()
    {
    }

    /// <summary>The pointer moved between two screen points while this control has the drag.</summary>
    protected internal virtual void OnDrag(Vector2 from, Vector2 until)
    {
    }

    /// <summary>Tells whether it used the turn; upward is positive.</summary>
    protected internal virtual bool OnWheel(float notches) => false;

    protected Vector2 ToLocal(Vector2 screenPoint) => Node.ToLocal(Camera.Main.ScreenToWorld(screenPoint));

    private static bool GroupsAllow(Node? node) =>
        node is null || (node.TryGet<CanvasGroup>() is not { Enabled: true, Interactable: false } && GroupsAllow(node.Parent));
}
