using Pomelune.Engine;
using SkiaSharp;

namespace Pomelune.Desktop;

/// <summary>The window's icon, which the build draws beside the program.</summary>
public static class AppIcon
{
    public const string FileName = "pomelune.png";

    /// <summary>A missing or damaged icon costs only the icon.</summary>
    public static void Apply(GameWindow window)
    {
        var file = Path.Join(AppContext.BaseDirectory, FileName);
        var bounds = File.Exists(file) ? SKBitmap.DecodeBounds(file) : default;
        var straight = bounds.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul);
        using var bitmap = bounds.Width > 0 ? SKBitmap.Decode(file, straight) : null;
        if (bitmap is null)
        {
            Log.Warning($"The window has no icon: {file} is missing or damaged.");
            return;
        }

        window.SetIcon(bitmap.Width, bitmap.Height, bitmap.Bytes);
    }
}
