using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Engine.Animation;

/// <summary>
/// Plays keyed clips on its node and the nodes under it, one named state at a time. Whenever it starts running it
/// plays its default state from the start, so enabling it replays the animation; disabling it holds the pose. A
/// state that neither loops nor leads on is posed at its end once, and then leaves its nodes to others.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<AnimationClip, Node?[]> bound = [];
    private Node?[] targets = [];
    private long startFrame;
    private bool held;

    /// <summary>Written as <c>&lt;clip&gt;</c> elements inside the animator; see <see cref="AnimationClips"/>.</summary>
    [Authored] public AnimationClips? Clips { get; set; }

    /// <summary>The state it starts in; the first clip when empty.</summary>
    [Authored] public string DefaultState { get; set; } = "";

    /// <summary>The clip that plays, or null before the first.</summary>
    public AnimationClip? Current { get; private set; }

    public string State => Current?.Name ?? "";

    /// <summary>Seconds into the current state.</summary>
    public float Time => (Clock.Frame - startFrame) / (float)Clock.StepsPerSecond;

    /// <summary>False once a clip that does not loop and has no next state has played to its end.</summary>
    public bool IsPlaying => Current is { } clip && (clip.Loop || clip.Next is not null || !Over(clip));

    /// <summary>Plays a state from its start, posed at once.</summary>
    /// <exception cref="ArgumentException">There is no clip of that name.</exception>
    public void Play(string state)
    {
        var clip = Clips?.Find(state) ?? throw new ArgumentException($"{Node} has no animation state '{state}'.", nameof(state));
        Enter(clip, Clock.Frame);
        Pose();
    }

    /// <summary>The paths that the clips name and that lead to no node, so that a template with a slip is refused.</summary>
    internal IEnumerable<string> MissingPaths() =>
        (Clips?.All ?? []).SelectMany(clip => clip.Tracks).Select(track => track.Path).Distinct().Where(path => Node.Find(path) is null);

    protected override void OnEnable()
    {
        if (Clips?.All is [var first, ..])
        {
            Play(DefaultState.Length == 0 ? first.Name : DefaultState);
        }
    }

    protected override void OnAnimate()
    {
        // A state that has run its course shows its end and hands its extra time to the next, so that a chain keeps
        // to the frame.
        while (Current is { Loop: false, Next: { } next } clip && Over(clip) && clip.Length > 0)
        {
            Pose();
            Enter(Clips!.Find(next)!, startFrame + Clock.FramesIn(clip.Length));
        }

        if (!held)
        {
            Pose();
        }
    }

    /// <summary>Counted in frames, as the clock counts, so that a length ends on the frame whatever its rounding.</summary>
    private bool Over(AnimationClip clip) => Clock.Frame - startFrame >= Clock.FramesIn(clip.Length);

    private void Enter(AnimationClip clip, long frame)
    {
        (Current, startFrame, held) = (clip, frame, false);
        if (!bound.TryGetValue(clip, out var nodes))
        {
            bound[clip] = nodes = [.. clip.Tracks.Select(track => Node.Find(track.Path))];
        }

        targets = nodes;
    }

    private void Pose()
    {
        if (Current is not { } clip)
        {
            return;
        }

        var time = clip.Loop && clip.Length > 0 ? Time % clip.Length : Math.Min(Time, clip.Length);
        held = !IsPlaying;
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] is { Destroyed: false } target)
            {
                Set(target, clip.Tracks[i].Property, clip.Tracks[i].ValueAt(time));
            }
        }
    }

    private static void Set(Node node, KeyedProperty property, Vector2 value)
    {
        switch (property)
        {
            case KeyedProperty.At: node.AnchoredPosition = value; break;
            case KeyedProperty.Scale: node.Scale = value; break;
            case KeyedProperty.Rotation: node.Rotation = value.X; break;
            case KeyedProperty.Active when node.Active != value.X > 0.5f: node.Active = value.X > 0.5f; break;
            case KeyedProperty.Alpha: SetAlpha(node, Math.Clamp(value.X, 0, 1)); break;
        }
    }

    private static void SetAlpha(Node node, float alpha)
    {
        if (node.TryGet<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
            return;
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic graphic)
            {
                graphic.Color = graphic.Color.WithAlpha(alpha);
            }
        }
    }
}
