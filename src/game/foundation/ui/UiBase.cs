using Pomelune.Engine;
using Pomelune.Engine.Scenes;

namespace Pomelune.Foundation.Ui;

/// <summary>The base of every screen: the component on the screen's root node.</summary>
public abstract class UiBase : Component
{
    /// <summary>The screen's root node.</summary>
    public Node _obj = null!;

    /// <summary>Runs once for each instance, when it has been built.</summary>
    public virtual void Init(Node obj) => _obj = obj;

    /// <summary>
    /// Whether the screen still stands: not destroyed and shown. A screen that has gone acts on nothing, so that a tap,
    /// an ad's reward or a cloud's action that reaches it late is refused.
    /// </summary>
    public bool IsShown => _obj.IsAlive() && _obj.ActiveInScene;

    public virtual void Show() => _obj.Active = true;

    public virtual void Hide() => _obj.Active = false;

    /// <summary>Draws the screen in front of its siblings.</summary>
    public void SetPanelFirst() => _obj.BringToFront();

    public void SetPanelByIndex() => _obj.SiblingIndex = 1000;

    public Node? GetTransform() => _obj.IsAlive() ? _obj : null;

    public Vector2 GetLocolPos() => _obj.IsAlive() ? _obj.LocalPosition : Vector2.Zero;

    public Vector2 GetWorldPos() => _obj.IsAlive() ? _obj.WorldPosition : Vector2.Zero;
}
