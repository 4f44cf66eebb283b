using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;

namespace Pomelune.Engine.Skeletons;

/// <summary>Shows an animated skeleton among the UI, with its origin at the node's pivot.</summary>
public sealed class SkeletonView : Graphic
{
    /// <summary>The name by which <see cref="Material.FindShader"/> finds the shader for a skeleton's material.</summary>
    public const string ShaderName = nameof(Shader.SkeletonGraphic);

    private Skeleton? live;
    private Track? track;

    [Authored]
    public SkeletonData? Data
    {
        get;
        set => (field, live, track) = (value, null, null);
    }

    /// <summary>What plays until code asks for something else; empty for the setup pose.</summary>
    [Authored] public string Animation { get; set; } = "";

    [Authored] public bool Loop { get; set; } = true;
    [Authored] public float TimeScale { get; set; } = 1;

    /// <summary>Ready as soon as there is data, also on an inactive node.</summary>
    public Skeleton Skeleton => live ??= new Skeleton(Data ?? throw new InvalidOperationException($"{Node} has no skeleton."));

    public Track Track => track ??= StartTrack();

    /// <summary>Makes a node that shows the skeleton.</summary>
    public static SkeletonView Create(SkeletonData data, Node? parent, Material? material = null) =>
        new Node(data.Name, parent).Add(new SkeletonView { Data = data, Material = material });

    internal override void Prefetch()
    {
        if (Data is not null)
        {
            foreach (var slot in Skeleton.Slots)
            {
                slot.Attachment?.Atlas.Prefetch();
            }
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Data is not null)
        {
            track ??= StartTrack();
            painter.DrawSkeleton(Skeleton, Color);
        }
    }

    protected override void OnAnimate()
    {
        if (Data is not null)
        {
            Track.Advance(Clock.Delta * TimeScale);
        }
    }

    private Track StartTrack()
    {
        track = new Track(Skeleton);
        if (Animation.Length > 0)
        {
            track.Play(Animation, Loop);
        }

        return track;
    }
}
