using SkiaSharp;

namespace Pomelune.Builder.Art.Brushes;

/// <summary>The piece under a mark, which lends it its colours and bounds.</summary>
internal sealed record Ground(string Colour, Finish Finish, SKRect Bounds)
{
    public static Ground Blank { get; } = new("#ffffff", Finish.Named("cloth"), SKRect.Empty);
}
