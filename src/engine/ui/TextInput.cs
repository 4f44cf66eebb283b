/*
 * Edits a string by a caret and an anchor, the two ends of the selection, which are equal when
 * nothing is selected. Typing, pasting and erasing go through Type, which replaces the selection
 * and passes the result to Change; that stores it, moves the caret and raises Changed. Caret moves
 * end in Show, which needs Label, rebuilds its text and scrolls it. Text being composed stays out
 * of the value and is only inserted into the label. The focused input is static, so focusing one
 * blurs the last.
 */
using System.Globalization;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Ui;

/// <summary>A field that the player types into. It shows its value through a <see cref="Text"/>, which it scrolls to the caret.</summary>
public sealed class TextInput : Control
{
    private string value = "";
    private string composing = "";
    private int caret;
    private int anchor;
    /// <summary>
    /// The shift already applied to the label, with y downward; Show moves the node by the
    /// difference only, which keeps its authored position as the base.
    /// </summary>
    private Vector2 scroll;
    private long movedAt;

    /// <summary>Raised at every change, by the player or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Put it under a node with a <see cref="Clip"/> when the value can outgrow it.</summary>
    [Authored] public Text? Label { get; set; }

    /// <summary>Active while the field is empty.</summary>
    [Authored] public Node? Placeholder { get; set; }

    /// <summary>The most 16-bit units that the player can enter; 0 for no limit.</summary>
    [Authored] public int Limit { get; set; }

    [Authored] public bool MultiLine { get; set; }

    public string Value
    {
        get => value;
        // Limit does not apply here, and MoveTo clamps the huge caret to the end of the text.
        set => Change(value ?? "", int.MaxValue);
    }

    public bool HasFocus => Focused == this;

    internal static TextInput? Focused { get; private set; }

    internal (int From, int To) Selection => (Math.Min(caret, anchor), Math.Max(caret, anchor));

    /// <summary>The caret's position in what is shown, which includes the text being composed.</summary>
    internal int ShownCaret => caret + composing.Length;

    internal int ComposingLength => composing.Length;

    /// <summary>It blinks once a second, starting lit whenever it has moved.</summary>
    internal bool CaretLit => (Clock.RealFrame - movedAt) % Clock.StepsPerSecond < Clock.StepsPerSecond / 2;

    protected internal override bool Drags => true;

    public void Focus()
    {
        // Blur comes first because it clears Focused and the host's text entry, which the next
        // lines set.
        Focused?.Blur();
        Focused = this;
        Runtime.Host.SetTextEntry(DrawList.Bounds(Node.Rect, Node.WorldMatrix * Camera.Main.View));
    }

    public void Blur()
    {
        // An input without focus must not end the text entry of the one that has it.
        if (HasFocus)
        {
            (Focused, composing, anchor) = (null, "", caret);
            Runtime.Host.SetTextEntry(null);
            Show();
        }
    }

    internal void Type(string text)
    {
        composing = "";
        var (from, to) = Selection;
        text = string.Concat(text.ReplaceLineEndings(MultiLine ? "\n" : " ").Where(letter => letter == '\n' || !char.IsControl(letter)));
        // Replaced text frees its room: with a limit of 10, a value of 9 and 2 selected, 3 units
        // fit. A value that code made longer than the limit leaves 0.
        var room = Limit > 0 ? Math.Clamp(Limit - value.Length + to - from, 0, text.Length) : text.Length;
        // Steps back one unit when the cut would split a surrogate pair.
        text = text[..(room < text.Length && char.IsLowSurrogate(text[room]) ? Math.Max(room - 1, 0) : room)];
        Change(value[..from] + text + value[to..], from + text.Length);
    }

    internal void Compose(string text)
    {
        // Composing replaces the selection, but an empty composition leaves it alone. Type clears
        // composing, so the new text is stored after it.
        if (text.Length > 0 && caret != anchor)
        {
            Type("");
        }

        composing = text;
        Show();
    }

    internal void PressKey(Key key, bool shift)
    {
        var (from, to) = Selection;
        switch (key)
        {
            // Without shift, a selection collapses to its near end: from 2 to 5, Left gives 2 and
            // Right gives 5.
            case Key.Left: MoveTo(from == to || shift ? Before(caret) : from, shift); break;
            case Key.Right: MoveTo(from == to || shift ? After(caret) : to, shift); break;
            case Key.Up: MoveTo(PositionFromCaret(0, -1), shift); break;
            case Key.Down: MoveTo(PositionFromCaret(0, 1), shift); break;
            case Key.Home: MoveTo(PositionFromCaret(float.MinValue, 0), shift); break;
            case Key.End: MoveTo(PositionFromCaret(float.MaxValue, 0), shift); break;
            case Key.Backspace: Erase(Before(caret)); break;
            case Key.Delete: Erase(After(caret)); break;
            case Key.Enter when MultiLine: Type("\n"); break;
            case Key.Enter or Key.Escape: Blur(); break;
            case Key.SelectAll: anchor = 0; MoveTo(value.Length, select: true); break;
            case Key.Copy when from < to: Runtime.Host.Clipboard = value[from..to]; break;
            case Key.Cut when from < to: Runtime.Host.Clipboard = value[from..to]; Type(""); break;
            case Key.Paste: Type(Runtime.Host.Clipboard); break;
        }
    }

    protected internal override void OnPress()
    {
        // Focusing again ends a composition, so the layout that PositionAt reads holds the value
        // alone.
        Focus();
        MoveTo(PositionAt(Input.Position), select: false);
    }

    protected internal override void OnDrag(Vector2 from, Vector2 until) => MoveTo(PositionAt(until), select: true);

    protected override void OnCreate()
    {
        (Label!.Wrap, Label.Shrink) = (MultiLine, MultiLine ? 1 : Label.Shrink);
        Label.Node.Add(new TextCursor(this, Label));
        Show();
    }

    protected override void OnDisable() => Blur();

    private void Change(string text, int newCaret)
    {
        // Compared before the value is overwritten. Handlers run last and see the new value and
        // caret; an equal text still moves the caret but raises nothing.
        var changed = text != value;
        value = text;
        MoveTo(newCaret, select: false);
        if (changed)
        {
            Changed?.Invoke(text);
        }
    }

    private void Erase(int otherEnd)
    {
        // Without a selection, selects up to the other end, so that Type removes it; at either end
        // of the value that range is empty.
        anchor = caret == anchor ? otherEnd : anchor;
        Type("");
    }

    private void MoveTo(int position, bool select)
    {
        caret = Math.Clamp(position, 0, value.Length);
        anchor = select ? anchor : caret;
        movedAt = Clock.RealFrame;
        Show();
    }

    /// <summary>
    /// Steps by whole text elements, so a letter and its combining accent are passed together. At 0
    /// no start is smaller, and the default 0 results.
    /// </summary>
    private int Before(int position) => StringInfo.ParseCombiningCharacters(value).LastOrDefault(start => start < position);

    private int After(int position) => position + StringInfo.GetNextTextElementLength(value, position);

    private int PositionFromCaret(float across, int linesDown)
    {
        var layout = Label!.Layout;
        // The half line aims at the middle of a line: -1 gives half a line above the caret's top,
        // 1 gives one and a half below.
        return layout.PositionAt(layout.CaretAt(caret) + new Vector2(across, (linesDown + 0.5f) * layout.LineHeight));
    }

    private int PositionAt(Vector2 screenPoint)
    {
        var local = Label!.Node.ToLocal(Camera.Main.ScreenToWorld(screenPoint));
        // The sign of y turns because the layout counts it downward.
        return Label.Layout.PositionAt(new Vector2(local.X - Label.Corner.X, -local.Y - Label.Corner.Y));
    }

    private void Show()
    {
        Label!.Value = value.Insert(caret, composing);
        Placeholder?.Active = Label.Value.Length == 0;

        var (layout, box) = (Label.Layout, Label.Node.Size);
        var top = layout.CaretAt(ShownCaret);
        var reach = top + new Vector2(0, layout.LineHeight) - box;
        // Scrolls no further than the caret needs. In a box 100 wide, a caret at 130 moves the
        // scroll from 0 to 30; a caret then at 20 moves it back to 20.
        var wanted = layout.Fits ? Vector2.Zero : Vector2.Min(Vector2.Max(scroll, reach), top) * (MultiLine ? Vector2.UnitY : Vector2.UnitX);
        Label.Node.AnchoredPosition += (wanted - scroll) * new Vector2(-1, 1);
        scroll = wanted;
    }
}
