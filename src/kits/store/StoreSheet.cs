using Pomelune.Engine;
using Pomelune.Engine.Assets;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Kits.Store;

/// <summary>
/// The store in the window: the game's page, or the review sheet. Like the store app in front of a game it takes the
/// focus while it is open and gives it back when it closes, so a game that waits for the focus to return goes on.
/// </summary>
public sealed class StoreSheet : Component
{
    public const string PageTemplate = "KitStorePage";
    public const string ReviewTemplate = "KitStoreReview";

    /// <summary>In front of the game and of the house ads.</summary>
    private const int CanvasOrder = 1100;

    private IDisposable? interruption;
    private Action<bool>? closed;
    private int stars;

    [Authored] public Button? CloseButton { get; set; }

    [Authored] public Button? SubmitButton { get; set; }

    /// <summary>The star buttons, left to right; each has its lit picture as its first child.</summary>
    [Authored] public Node? Stars { get; set; }

    public static StoreSheet? Showing { get; private set; }

    /// <summary>The application whose page this is; empty for the review sheet.</summary>
    public string AppId { get; set; } = "";

    public override bool RunsWhilePaused => true;

    public static StoreSheet Open(string template, Action<bool>? onClosed = null)
    {
        Showing?.Close();
        var canvas = new Node("StoreKit");
        canvas.Add(new Canvas { Order = CanvasOrder });
        var sheet = BuiltIn.Require<Template>(template).Instantiate(canvas).Get<StoreSheet>();
        TermLabels.Fill(sheet.Node, StoreWords.Of(template));
        sheet.closed = onClosed;
        sheet.interruption = Runtime.Interrupt();
        Showing = sheet;
        return sheet;
    }

    /// <summary>Closes as the close button does; it tells whether the player gave stars.</summary>
    public void Close()
    {
        if (Showing == this)
        {
            Showing = null;
        }

        if (interruption is null)
        {
            return;
        }

        interruption.Dispose();
        interruption = null;
        Node.Parent?.Destroy();
        closed?.Invoke(stars > 0);
    }

    /// <summary>Lights the stars up to that one, counted from 1.</summary>
    public void Rate(int count)
    {
        stars = count;
        for (var i = 0; i < (Stars?.Children.Count ?? 0); i++)
        {
            if (Stars!.Children[i].Children is [var star, ..])
            {
                star.Active = i < count;
            }
        }

        SubmitButton?.Interactable = count > 0;
    }

    protected override void OnCreate()
    {
        CloseButton?.Clicked += Close;
        SubmitButton?.Clicked += Close;
        for (var i = 0; i < (Stars?.Children.Count ?? 0); i++)
        {
            var count = i + 1;
            Stars!.Children[i].TryGet<Button>()?.Clicked += () => Rate(count);
        }

        Rate(0);
    }

    protected override void OnDestroy() => interruption?.Dispose();
}
