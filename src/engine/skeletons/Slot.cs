namespace Pomelune.Engine.Skeletons;

/// <summary>A slot of a live skeleton. Animations change neither its attachment nor its colour, so what it is given stays.</summary>
public sealed class Slot(SlotData data, Attachment? attachment)
{
    public SlotData Data { get; } = data;
    public Attachment? Attachment { get; set; } = attachment;
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour to draw with; clear while the slot is hidden.</summary>
    internal Color ColorIn(SlotPose pose)
    {
        var lit = Vector4.Clamp(Vector4.One - pose.Dimming, Vector4.Zero, Vector4.One);
        return Data.Hidden != pose.Switch >= 0.5f ? Color.Clear : (Data.Tinted ? Color : Color.White) * new Color(lit.X, lit.Y, lit.Z, lit.W);
    }

    public override string ToString() => Data.Name;
}
