using Pomelune.Assets;
using Pomelune.Engine.Audio;
using Pomelune.Engine.Particles;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Screens;

/// <summary>
/// The trial scene's one piece of code, which shows the platform at work: a button that counts, sparkles and clicks,
/// a field whose text joins a scrolling list of rows cloned from the bundles, and music.
/// </summary>
public sealed class TrialPanel : Component
{
    /// <summary>The template of a row, in the bundles.</summary>
    public const string RowPath = "Assets/Vestaro/Prefabs/TrialRow" + Template.Extension;

    private const int FirstRows = 8;

    private int taps;
    private int rows;

    [Authored] public Button? TapButton { get; set; }

    [Authored] public Text? Count { get; set; }

    [Authored] public TextInput? Field { get; set; }

    [Authored] public Button? AddButton { get; set; }

    /// <summary>The scroll area's content, which grows a row at a time.</summary>
    [Authored] public Node? List { get; set; }

    /// <summary>Thrown from the button at each tap; its node stays hidden until the first.</summary>
    [Authored] public ParticleEmitter? Sparkles { get; set; }

    [Authored] public AudioSource? Click { get; set; }

    [Authored] public AudioSource? Music { get; set; }

    /// <summary>The rows' texts, first to last.</summary>
    public IEnumerable<string> Rows => List!.Children.Select(row => row.Get<Text>("label").Value);

    protected override void OnCreate()
    {
        TapButton!.Clicked += CountTap;
        AddButton!.Clicked += AddTyped;
        for (var row = 1; row <= FirstRows; row++)
        {
            AddRow($"Look number {row}");
        }
    }

    /// <summary>The sources under the panel are not running yet while it is created.</summary>
    protected override void OnFirstFrame() => Music!.Play();

    private void CountTap()
    {
        taps++;
        Count!.Value = taps == 1 ? "1 tap" : $"{taps} taps";
        ThrowSparkles();
        Click!.Play();
    }

    /// <summary>Showing the emitter throws its first burst; later taps add theirs to what still flies.</summary>
    private void ThrowSparkles()
    {
        if (Sparkles!.Node.Active)
        {
            Sparkles.Emit(Sparkles.Burst);
        }

        Sparkles.Node.Active = true;
    }

    private void AddTyped()
    {
        if (Field!.Value.Trim() is { Length: > 0 } typed)
        {
            AddRow(typed);
            Field.Value = "";
        }

        Click!.Play();
    }

    private void AddRow(string text)
    {
        var row = Loader.Instantiate(RowPath, List);
        row.Name = $"row{++rows}";
        row.Get<Text>("label").Value = text;
        row.AnchoredPosition = row.AnchoredPosition with { Y = -(rows - 1) * row.Size.Y };
        List!.Size = List.Size with { Y = rows * row.Size.Y };
    }
}
