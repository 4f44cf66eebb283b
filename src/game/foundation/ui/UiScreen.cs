using Pomelune.Engine;

namespace Pomelune.Foundation.Ui;

/// <summary>
/// The screen pattern: <see cref="Ins"/> builds the screen from its template on first use, and again after it was
/// destroyed, and runs <see cref="UiBase.Init"/> once for each instance. A screen fills itself in a <c>SetShow</c> of
/// its own and calls <see cref="UiBase.Show"/>.
/// </summary>
public abstract class UiScreen<TScreen> : UiBase where TScreen : UiScreen<TScreen>, IUiScreen
{
    protected static TScreen? _ins;

    public static TScreen Ins
    {
        get
        {
            if (!_ins.IsAlive())
            {
                var manager = UiManager._instance;
                var obj = TScreen.Canvas is { } canvas
                    ? manager.LoadOn(canvas, TScreen.LoadPath, isresouce: false)
                    : manager.LoadUi(TScreen.LoadPath, isresouce: false);
                _ins = obj.TryGet<TScreen>() ?? throw new InvalidOperationException($"The template '{TScreen.LoadPath}' has no {typeof(TScreen).Name}.");
                _ins.Init(obj);
            }

            return _ins;
        }
    }

    /// <summary>
    /// Whether this instance is the screen's live one and on show. A screen that has gone, hidden, destroyed or
    /// replaced, acts on nothing: a late tap, an ad's reward or a cloud's action that reaches it is refused.
    /// </summary>
    protected bool Standing => IsShown && ReferenceEquals(_ins, this);

    /// <summary>Hides the screen, and for a screen that is destroyed when hidden, forgets it.</summary>
    public override void Hide()
    {
        base.Hide();
        if (!TScreen.DestroyedWhenHidden)
        {
            return;
        }

        // Two ways out can both land, as when a level ends while the cloud of its home button is still coming: the
        // second finds the screen gone, and must neither throw nor forget an instance opened since.
        if (ReferenceEquals(_ins, this))
        {
            _ins = null;
        }

        var manager = UiManager._instance;
        if (manager.PanelDic.TryGetValue(TScreen.LoadPath, out var kept) && kept == Node)
        {
            manager.UnLoadPanel(TScreen.LoadPath);
        }
    }
}
