using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Ui;

/// <summary>A button that each tap switches on or off.</summary>
public sealed class Toggle : Button
{
    public event Action<bool>? Changed;

    /// <summary>Active while the toggle is on.</summary>
    [Authored] public Node? Mark { get; set; }

    /// <summary>Toggles whose nodes share a parent and are all exclusive form a group, of which a tap leaves just one on.</summary>
    [Authored] public bool Exclusive { get; set; }

    [Authored]
    public bool IsOn
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                ShowState();
                Changed?.Invoke(value);
            }
        }
    }

    protected internal override void OnTap()
    {
        foreach (var sibling in Exclusive ? Node.Parent?.Children ?? [] : [])
        {
            if (sibling != Node && sibling.TryGet<Toggle>() is { Exclusive: true } other)
            {
                other.IsOn = false;
            }
        }

        IsOn = Exclusive || !IsOn;
        base.OnTap();
    }

    protected override void OnCreate() => ShowState();

    private void ShowState() => Mark?.Active = IsOn;
}
