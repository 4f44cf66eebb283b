using Pomelune.Engine;
using Pomelune.Engine.Scenes;

namespace Pomelune.Foundation.Ui;

/// <summary>The base of the plain widgets that each wrap one node of a screen.</summary>
public abstract class UiItemBase
{
    public Node _obj = null!;

    /// <summary>The wrapped node as a rectangle; nodes are their own rectangles.</summary>
    public Node _recttrans = null!;

    public virtual void Init(Node obj) => (_obj, _recttrans) = (obj, obj);

    public virtual void Show() => _obj.Active = true;

    public virtual void Hide() => _obj.Active = false;

    public Node? GetTransform() => _obj.IsAlive() ? _obj : null;

    public void SetPanelFirst() => _obj.BringToFront();

    public Vector2 GetLocolPos() => _obj.IsAlive() ? _obj.LocalPosition : Vector2.Zero;

    public Vector2 GetWorldPos() => _obj.IsAlive() ? _obj.WorldPosition : Vector2.Zero;

    public Node? GetRectTransfrom() => _recttrans.IsAlive() ? _recttrans : null;
}
