using Pomelune.Engine.Scenes;
using Pomelune.Engine.Tweens;
using Pomelune.Engine.Ui;

namespace QO;

/// <summary>One toast label, shown again and again by the toast queue: it rises for 1.5 s and fades out before it hides.</summary>
public sealed class ToastTip
{
    private const string TextChild = "Text";
    private const float Rise = 300;
    private const float RiseTime = 1.5f;
    private const float FadeTime = 0.6f;
    private const float FadeDelay = 0.8f;

    /// <summary>Starts hidden.</summary>
    public ToastTip(Node transform)
    {
        this.transform = transform;
        cg = transform.Get<CanvasGroup>();
        text = transform.Get<Text>(TextChild);
        cg.Alpha = 0;
        transform.Scale = Vector2.Zero;
    }

    public Node transform { get; }

    public CanvasGroup cg { get; }

    public Text text { get; }

    /// <summary>From the start of a showing until the label hides again.</summary>
    public bool isShow { get; private set; }

    /// <summary>Nothing sets it.</summary>
    public Tween tweener { get; set; }

    public void StartAnimation(string str)
    {
        cg.Alpha = 1;
        text.Value = str;
        transform.Scale = Vector2.One;
        isShow = true;
        transform.LocalPosition = Vector2.Zero;

        // A tween still running on the label from an earlier showing plays on forwards, as every tween here does: none
        // is paused or turned back, so there is nothing to restart.
        transform.MoveYTo(Rise, RiseTime).SetEase(Ease.Linear).OnComplete(Hide);
        cg.FadeTo(0, FadeTime).SetDelay(FadeDelay);
    }

    public void Hide()
    {
        transform.Scale = Vector2.Zero;
        isShow = false;
    }
}
