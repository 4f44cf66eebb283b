namespace Pomelune.Engine.Skeletons;

/// <summary>One posed and dressed instance of a <see cref="SkeletonData"/>.</summary>
public sealed class Skeleton(SkeletonData data)
{
    private readonly Slot[] slots = [.. data.Slots.Select((slot, index) => new Slot(slot, data.SetupAttachment(index)))];
    private readonly Matrix3x2[] matrices = new Matrix3x2[data.Bones.Count];

    public SkeletonData Data { get; } = data;
    public Pose Pose { get; } = new(data.Bones.Count, data.Slots.Count);

    /// <summary>From back to front.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    public Slot? FindSlot(string name) => Array.Find(slots, slot => slot.Data.Name == name);

    /// <summary>Brings the bones up to date with the pose, for <see cref="Deform"/>.</summary>
    internal void PlaceBones()
    {
        Pose.Place(Data.Bones, matrices);
        for (var i = 0; i < matrices.Length; i++)
        {
            matrices[i] = Matrix3x2.CreateTranslation(-Data.Bones[i].Position) * Matrix3x2.CreateScale(1, 1 + Pose.Bones[i].Stretch) * matrices[i];
        }
    }

    /// <summary>Gives the posed vertices of an attachment in a slot.</summary>
    internal void Deform(Slot slot, Attachment attachment, Span<Vector2> posed)
    {
        if (attachment.Weights.Length == 0)
        {
            var matrix = Matrix3x2.CreateTranslation(Data.Bones[slot.Data.Bone].Position) * matrices[slot.Data.Bone];
            for (var i = 0; i < posed.Length; i++)
            {
                posed[i] = Vector2.Transform(attachment.Vertices[i], matrix);
            }

            return;
        }

        posed.Clear();
        foreach (var (vertex, bone, share) in attachment.Weights)
        {
            posed[vertex] += Vector2.Transform(attachment.Vertices[vertex], matrices[bone]) * share;
        }
    }
}
