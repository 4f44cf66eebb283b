using Pomelune.Engine.Audio;
using Pomelune.Engine.Particles;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Screens;

/// <summary>
/// The trial scene's one piece of code, which shows the platform at work: a button that counts, sparkles and clicks, a field
/// whose text joins a scrolling list, and music.
/// </summary>
public sealed class TrialPanel : Component
{
    private const int FirstRows = 8;

    private int taps;
    private int rows;

    [Authored] public Button? TapButton { get; set; }

    [Authored] public Text? Count { get; set; }

    [Authored] public TextInput? Field { get; set; }

    [Authored] public Button? AddButton { get; set; }

    /// <summary>The scroll area's content, which grows a row at a time.</summary>
    [Authored] public Node? List { get; set; }

    /// <summary>An inactive row that each new row copies.</summary>
    [Authored] public Node? Row { get; set; }

    /// <summary>Thrown from the button at each tap.</summary>
    [Authored] public ParticleEmitter? Sparkles { get; set; }

    [Authored] public AudioSource? Click { get; set; }

    [Authored] public AudioSource? Music { get; set; }

    /// <summary>The rows' texts, first to last.</summary>
    public IEnumerable<string> Rows => List!.Children.Where(row => row.Active).Select(row => row.Get<Text>("label").Value);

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
        Sparkles!.Play();
        Click!.Play();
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
        var row = Row!.Clone(List);
        row.Name = $"row{++rows}";
        row.Get<Text>("label").Value = text;
        row.AnchoredPosition = row.AnchoredPosition with { Y = -(rows - 1) * Row.Size.Y };
        row.Active = true;
        List!.ExtraSize = List.ExtraSize with { Y = rows * Row.Size.Y };
    }
}
