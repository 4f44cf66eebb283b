using SkiaSharp;

namespace Pomelune.Engine.Drawing;

/// <summary>
/// Sends a picture and its smaller levels straight to OpenGL. Left to Skia, the levels are made on the thread that
/// draws, in the frame the picture first shows: about ten milliseconds for a screenful, on a machine without a GPU.
/// Made by the worker that unpacks the picture, they cost the frame only the copy.
/// </summary>
public static unsafe class GlUpload
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const int Rgba8 = 0x8058;
    private const int UnsignedByte = 0x1401;
    private const int UnpackRowLength = 0x0CF2;
    private const int UnpackSkipRows = 0x0CF3;
    private const int UnpackSkipPixels = 0x0CF4;
    private const int UnpackAlignment = 0x0CF5;
    private const int PixelUnpackBuffer = 0x88EC;

    private static delegate* unmanaged<int, uint*, void> genTextures;
    private static delegate* unmanaged<int, uint*, void> deleteTextures;
    private static delegate* unmanaged<int, uint, void> bindTexture;
    private static delegate* unmanaged<int, int, void> pixelStore;
    private static delegate* unmanaged<int, uint, void> bindBuffer;
    private static delegate* unmanaged<int, int, int, int, int, void> texStorage;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texSubImage;

    /// <summary>Whether the host's OpenGL has been found.</summary>
    internal static bool Ready => texSubImage != null;

    /// <summary>Finds the calls in the host's OpenGL, whose context must be current on the thread that draws.</summary>
    public static void Use(Func<string, nint> find)
    {
        var found = (
            Gen: find("glGenTextures"), Delete: find("glDeleteTextures"), Bind: find("glBindTexture"), Store: find("glPixelStorei"),
            Buffer: find("glBindBuffer"), Storage: find("glTexStorage2D"), Image: find("glTexSubImage2D"));
        if (found.Gen == 0 || found.Delete == 0 || found.Bind == 0 || found.Store == 0 || found.Buffer == 0 || found.Storage == 0 || found.Image == 0)
        {
            return;
        }

        genTextures = (delegate* unmanaged<int, uint*, void>)found.Gen;
        deleteTextures = (delegate* unmanaged<int, uint*, void>)found.Delete;
        bindTexture = (delegate* unmanaged<int, uint, void>)found.Bind;
        pixelStore = (delegate* unmanaged<int, int, void>)found.Store;
        bindBuffer = (delegate* unmanaged<int, uint, void>)found.Buffer;
        texStorage = (delegate* unmanaged<int, int, int, int, int, void>)found.Storage;
        texSubImage = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)found.Image;
    }

    /// <summary>
    /// The levels, each half the one before down to a pixel, as a picture in the GPU's memory that Skia owns and frees.
    /// Null when OpenGL was not found.
    /// </summary>
    internal static SKImage? Upload(GRContext gpu, MipLevels levels)
    {
        if (!Ready)
        {
            return null;
        }

        uint name;
        genTextures(1, &name);
        bindTexture(Texture2D, name);
        bindBuffer(PixelUnpackBuffer, 0);
        pixelStore(UnpackRowLength, 0);
        pixelStore(UnpackSkipRows, 0);
        pixelStore(UnpackSkipPixels, 0);
        pixelStore(UnpackAlignment, 4);

        // Storage for every level at once: levels given one by one are copied again into one block at the first draw.
        texStorage(Texture2D, levels.Count, Rgba8, levels.Width, levels.Height);
        for (var level = 0; level < levels.Count; level++)
        {
            using var pixels = levels[level];
            texSubImage(Texture2D, level, 0, 0, pixels.Width, pixels.Height, Rgba, UnsignedByte, (void*)pixels.GetPixels());
        }

        bindTexture(Texture2D, 0);

        // Skia keeps its own account of what is bound; it must look again.
        gpu.ResetContext();
        using var texture = new GRBackendTexture(levels.Width, levels.Height, mipmapped: true, new GRGlTextureInfo(Texture2D, name, Rgba8));
        var picture = SKImage.FromAdoptedTexture(gpu, texture, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, levels.AlphaType);
        if (picture is null)
        {
            deleteTextures(1, &name);
        }

        return picture;
    }
}
