/*
 * Renders one fixed drawing at a scale that makes it 256 pixels wide and writes it to the file
 * given as the only argument.
 */
using Pomelune.Builder.Pipeline;

namespace Pomelune.Builder.Art;

/// <summary>Draws the application's icon as a PNG file, for the window and the desktop's launchers.</summary>
public sealed class IconCommand : ICommand
{
    public const string Drawing = "art/kit/app_icon.svg";

    private const int Pixels = 256;

    public string Name => "icon";

    public string Usage => $"FILE - draws {Drawing} as a PNG of {Pixels} x {Pixels} pixels";

    public void Run(string[] args, Workspace workspace)
    {
        if (args is not [var file])
        {
            throw new ContentException(Drawing, "the icon command needs the file to write");
        }

        var content = new ContentFolder(workspace.Sources);
        var drawing = SpriteDrawing.Load(content.ReadText, Drawing).Single();
        // A view box 128 units wide gives scale 2; the height follows the same scale.
        var raster = drawing.Render(Pixels / SvgRasteriser.ViewBox(drawing.Svg).Width);
        // The full path comes first because a bare file name has no folder part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        raster.SavePng(file);
    }
}
