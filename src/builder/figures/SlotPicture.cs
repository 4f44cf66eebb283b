using Pomelune.Builder.Art;

namespace Pomelune.Builder.Figures;

/// <summary>What a drawing shows in one slot, cut to its bounds.</summary>
/// <param name="Bind">The bone or weight field that moves it.</param>
/// <param name="Origin">The top left corner of the pixels in figure space.</param>
/// <param name="Scale">Pixels a unit.</param>
public sealed record SlotPicture(string Slot, string Bind, Raster Pixels, Vector2 Origin, float Scale)
{
    public Vector2 Size => new Vector2(Pixels.Width, Pixels.Height) / Scale;
}
