/*
 * Show stores the message and resets the clock; OnFrame then works out the opacity from
 * showingTime until the time is up. OnCreate must run before Show, because it finds the text and
 * canvas group that Show writes to. A Show during a showing starts the fade again from zero.
 */
using Pomelune.Engine;
using Pomelune.Engine.Ui;

namespace Pomelune.Foundation;

/// <summary>A message that fades in, stands and fades out over two seconds, always drawn above its siblings.</summary>
public sealed class Toast : MonoSingleton<Toast>
{
    private const float FadeIn = 0.5f;
    private const float Stand = 1.5f;
    private const float Gone = 2;

    public CanvasGroup canvasGroup = null!;
    public Text text = null!;
    public bool isShowing;

    /// <summary>Seconds since <see cref="Show"/>.</summary>
    public float showingTime;

    public void Show(string msg)
    {
        text.Value = msg;
        canvasGroup.Alpha = 0;
        (isShowing, showingTime) = (true, 0);
    }

    protected override void OnCreate()
    {
        canvasGroup = Node.TryGet<CanvasGroup>() ?? Node.Add<CanvasGroup>();
        text = Node.All<Text>().First();
    }

    protected override void OnFrame()
    {
        Node.BringToFront();
        if (!isShowing)
        {
            return;
        }

        showingTime += Clock.Delta;
        var t = showingTime;
        // Alpha is 0.5 at 0.25 s, 1 at 1 s and 0.5 at 1.75 s; the factor 2 fits only half-second
        // fades.
        canvasGroup.Alpha = t < FadeIn ? 2 * t : t < Stand ? 1 : t < Gone ? (Gone - t) * 2 : 0;
        isShowing = t < Gone;
    }
}
