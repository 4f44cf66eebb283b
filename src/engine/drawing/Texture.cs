using System.IO.Compression;
using Pomelune.Engine.Assets;
using SkiaSharp;

namespace Pomelune.Engine.Drawing;

/// <summary>
/// A picture: premultiplied RGBA, top row first. A loaded one stays packed until a frame is about to draw it, since
/// many are loaded and never shown. The frame then hands every picture it lacks to workers at once (<see
/// cref="Prefetch"/>) and waits only for the slowest, rather than unpacking a new screen's pictures one by one. Drawn
/// on a GPU canvas it moves into the GPU's memory and lets go of its own pixels, so that it is uploaded once and not
/// kept twice; a pixel read or an encode then copies it back.
/// </summary>
public sealed class Texture : Asset
{
    /// <summary>
    /// Every picture in the GPU's memory. A texture that nobody holds any more is collected, but its picture must be
    /// freed on the thread that draws, where the GPU's context is current: a finalizer would free it on a thread where
    /// the driver never hears of it, and the memory would be lost for good.
    /// </summary>
    private static readonly List<GpuCopy> OnGpu = [];

    private ArraySegment<byte> packed;
    private GpuCopy? gpuCopy;
    private Job<SKImage>? unpacking;
    private Job<MipLevels>? leveling;
    private SKImage? image;
    private SKShader? pattern;

    public Texture()
    {
    }

    internal Texture(SKImage picture)
    {
        image = picture;
        (Width, Height, Opaque) = (picture.Width, picture.Height, picture.AlphaType == SKAlphaType.Opaque);
    }

    /// <summary>An opaque picture whose pixels a worker is still making.</summary>
    internal Texture(int width, int height, Job<SKImage> making) => (Width, Height, Opaque, unpacking) = (width, height, true, making);

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>No pixel lets anything through, so what lies behind need not be drawn.</summary>
    public bool Opaque { get; private set; }

    /// <summary>Null once the texture is unloaded.</summary>
    internal SKImage? Image => image ??= Destroyed ? null : Unpacked();

    /// <summary>Whether the picture is there without waiting.</summary>
    internal bool IsUnpacked => image is not null || unpacking is { IsDone: true } || leveling is { IsDone: true };

    /// <summary>The picture for a canvas: on a GPU canvas, the picture in the GPU's memory. Null once the texture is unloaded.</summary>
    internal SKImage? ImageOn(SKCanvas canvas)
    {
        if (image is null && leveling is not null && canvas.Context is GRContext direct && !Destroyed)
        {
            var levels = leveling.Result;
            (packed, leveling) = (default, null);
            if (GlUpload.Upload(direct, levels) is { } sent)
            {
                levels.Dispose();
                return Uploaded(sent);
            }

            image = levels.TakePicture();
        }

        var picture = Image;
        if (picture is null || picture.IsTextureBacked || canvas.Context is not GRContext gpu)
        {
            return picture;
        }

        // Not budgeted: what the game holds is freed by the asset sweep, and the GPU's cache limit is left to what it
        // makes for itself. Mipmapped, because the game's sampling reads one mip level.
        if (picture.ToTextureImage(gpu, mipmapped: true, budgeted: false) is not { } uploaded)
        {
            return picture;
        }

        picture.Dispose();
        return Uploaded(uploaded);
    }

    private SKImage Uploaded(SKImage uploaded)
    {
        pattern?.Dispose();
        (image, pattern, gpuCopy) = (uploaded, null, new GpuCopy(this, uploaded));
        OnGpu.Add(gpuCopy);
        return uploaded;
    }

    /// <summary>The picture as a fill for triangles on a canvas.</summary>
    internal SKShader? PatternOn(SKCanvas canvas)
    {
        var picture = ImageOn(canvas);
        if (pattern is null && picture is not null)
        {
            pattern = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Sampling);
            gpuCopy?.Pattern = pattern;
        }

        return pattern;
    }

    /// <summary>Frees the GPU's pictures of the textures that have been collected. On the thread that draws only.</summary>
    internal static void FreeCollected()
    {
        foreach (var copy in OnGpu)
        {
            if (!copy.Owner.TryGetTarget(out _))
            {
                copy.Free();
            }
        }

        OnGpu.RemoveAll(copy => copy.Freed);
    }


    private SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    public static Texture FromPixels(int width, int height, ReadOnlySpan<byte> pixels) =>
        new() { Width = width, Height = height, Opaque = IsOpaque(pixels), packed = Pack(pixels) };

    /// <summary>The picture in a PNG file's bytes, or null when they are not a whole picture.</summary>
    public static Texture? FromPng(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
        {
            return null;
        }

        using var bitmap = new SKBitmap();
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        if (!bitmap.TryAllocPixels(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, alpha))
            || codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        bitmap.SetImmutable();
        return new Texture(SKImage.FromBitmap(bitmap));
    }

    /// <summary>RGB when the picture is opaque. Speed counts for more than size here.</summary>
    public byte[] EncodePng()
    {
        ObjectDisposedException.ThrowIf(Destroyed, this);
        return ReadPixels(pixels => Encode(pixels));
    }

    /// <summary>
    /// As <see cref="EncodePng"/>, on a worker that also waits for pixels still being made, so the main thread waits
    /// for neither. The texture must stay loaded until it is done.
    /// </summary>
    public Job<byte[]> EncodePngAsync()
    {
        ObjectDisposedException.ThrowIf(Destroyed, this);
        if (image is { IsTextureBacked: true })
        {
            // The copy back from the GPU belongs to the thread that draws; only the encoding moves to the worker.
            var copy = image.ToRasterImage(ensurePixelData: true);
            return Job.Start(() =>
            {
                using (copy)
                {
                    return Encode(copy);
                }
            });
        }

        var (pixels, info) = (packed, Info);
        var made = image is { } ready ? Job.Done(ready) : unpacking ?? Job.Start(() => Unpack(pixels, info));
        return Job.Start(() => Encode(made.Result));
    }

    /// <summary>The colour at a pixel, counted from the top left.</summary>
    public Color GetPixel(int x, int y)
    {
        var color = ReadPixels(pixels => pixels.GetPixelColorF(x, y));
        return new Color(color.Red, color.Green, color.Blue, color.Alpha);
    }

    protected internal override void Write(BinaryWriter writer)
    {
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(Opaque);
        writer.Write(packed.Count);
        writer.Write(packed);
    }

    protected internal override void Read(AssetReader reader)
    {
        (Width, Height, Opaque) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadBoolean());
        packed = reader.ReadSegment(reader.ReadInt32());
    }

    /// <summary>
    /// Starts unpacking on a worker, for a draw that is coming; the draw does it itself if no worker is free. For a GPU
    /// that the game sends pictures to itself, the worker also makes the smaller levels.
    /// </summary>
    internal void Prefetch()
    {
        if (image is null && unpacking is null && leveling is null && packed.Count > 0 && !Destroyed)
        {
            var (bytes, info) = (packed, Info);
            if (Painter.Gpu is not null && GlUpload.Ready)
            {
                leveling = Job.Start(() => MipLevels.Make(Unpack(bytes, info)));
            }
            else
            {
                unpacking = Job.Start(() => Unpack(bytes, info));
            }
        }
    }

    protected override void Release()
    {
        pattern?.Dispose();
        image?.Dispose();
        if (gpuCopy is not null)
        {
            OnGpu.Remove(gpuCopy);
            gpuCopy = null;
        }

        // A picture still being unpacked is freed when its worker is done with it.
        unpacking?.Then(picture => picture.Dispose());
        leveling?.Then(levels => levels.Dispose());
        (pattern, image, packed, unpacking, leveling) = (null, null, default, null, null);
    }

    /// <summary>Reads the pixels in memory, copied back from the GPU when the picture lives there.</summary>
    private T ReadPixels<T>(Func<SKPixmap, T> read)
    {
        var picture = Image!;
        using var copy = picture.IsTextureBacked ? picture.ToRasterImage(ensurePixelData: true) : null;
        using var pixels = (copy ?? picture).PeekPixels();
        return read(pixels);
    }

    private static bool IsOpaque(ReadOnlySpan<byte> pixels)
    {
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            if (pixels[alpha] != byte.MaxValue)
            {
                return false;
            }
        }

        return true;
    }

    private static byte[] Pack(ReadOnlySpan<byte> pixels)
    {
        using var stream = new MemoryStream();
        using (var packer = new DeflateStream(stream, new ZLibCompressionOptions { CompressionLevel = 2 }))
        {
            packer.Write(pixels);
        }

        return stream.ToArray();
    }

    private static byte[] Encode(SKImage picture)
    {
        using var pixels = picture.PeekPixels();
        return Encode(pixels);
    }

    private static byte[] Encode(SKPixmap pixels)
    {
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1));
        return data!.ToArray();
    }

    /// <summary>Safe on any thread: it touches nothing but its arguments.</summary>
    private static SKImage Unpack(ArraySegment<byte> packed, SKImageInfo info)
    {
        using var bitmap = new SKBitmap(info);
        using var unpacker = new DeflateStream(new MemoryStream(packed.Array!, packed.Offset, packed.Count), CompressionMode.Decompress);
        unpacker.ReadExactly(bitmap.GetPixelSpan());
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>The worker's picture, or one unpacked here.</summary>
    private SKImage Unpacked()
    {
        var picture = leveling?.Result.TakePicture() ?? unpacking?.Result ?? Unpack(packed, Info);
        (packed, unpacking, leveling) = (default, null, null);
        return picture;
    }

    /// <summary>A texture's picture in the GPU's memory, and the fill made of it, which holds it too.</summary>
    private sealed class GpuCopy(Texture owner, SKImage image)
    {
        public WeakReference<Texture> Owner { get; } = new(owner);

        public SKShader? Pattern { get; set; }

        public bool Freed { get; private set; }

        public void Free()
        {
            Pattern?.Dispose();
            image.Dispose();
            Freed = true;
        }
    }
}
