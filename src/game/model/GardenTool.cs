using System.Collections;
using System.Globalization;
using Pomelune.Engine;
using Pomelune.Engine.Bridge;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Hosting;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Storage;
using Pomelune.Foundation.Ui;

namespace Pomelune.Model;

/// <summary>
/// Photos of finished levels: captured from the screen, kept as PNG files "SaveP" plus the level number in the photo
/// folder, read back as sprites for the album, and exported to the device's picture folder.
/// </summary>
public static partial class GardenTool
{
    public const string PhotoFolder = "/pic";
    public const string LevelPhotoPrefix = "SaveP";
    public const string PhotoExtension = ".png";

    private const float SaveToCallSeconds = 0.5f;
    private const float ScanSeconds = 0.1f;
    private const string ExportFolder = "storage/emulated/0/Pictures/Pomelune/";
    private const string ExportStamp = "yyyyMMddHHmmss";
    private const string PlayerClass = "com.quarn3d.player.QuarnPlayer";
    private const string ScannerClass = "android.media.MediaScannerConnection";

    /// <summary>The photo folder in the app's private storage.</summary>
    public static readonly string DefaultPath = Device.DataFolder + PhotoFolder;

    /// <summary>
    /// A routine for the calling screen: captures the stage when the frame has been drawn, keeps it under
    /// <paramref name="name"/> and hands the picture to <paramref name="call"/>. A photo that cannot be written is only
    /// logged, so the player still reaches the photo result.
    /// </summary>
    public static IEnumerator SaveCanvasPicture(Node? uIRect, string name, Action<Texture>? call)
    {
        yield return Wait.UntilDrawn;
        var (x, y, width, height) = CaptureRect(Screen.Width, Screen.Height, UiManager._instance.IsPad);
        var picture = ScreenCapture.Take(x, y, width, height);
        yield return null;

        // A full-screen PNG takes longer to encode and write than a frame lasts, so a worker does both during the
        // wait; the result screen opens only once the file is there, for the album to find.
        var saving = SaveLater(picture, name);
        yield return Wait.Seconds(SaveToCallSeconds);
        _ = saving.Result;
        call?.Invoke(picture);
    }

    /// <summary>Writes the picture as <paramref name="name"/> plus ".png" in the photo folder, replacing an older one.</summary>
    public static bool SavePictoStreamingAssets(Texture tex, string name) => PhotoFile(name)?.Write(tex.EncodePng()) ?? false;

    public static IEnumerator SavePhotoForFile(Texture tex, string name)
    {
        yield return null;
        SavePictoStreamingAssets(tex, name);
    }

    /// <summary>The path of the photo of a level, or the empty text when it has none.</summary>
    public static string GetLevelSaveSprite(int index)
    {
        var wanted = LevelPhotoPrefix + index.ToString(CultureInfo.InvariantCulture) + PhotoExtension;
        var found = StoredFile.NamesIn(DefaultPath).FirstOrDefault(file => file == wanted);
        return found is null ? "" : DefaultPath + "/" + found;
    }

    /// <summary>The picture in a photo file as a sprite with its pivot at the centre; none for a missing or damaged file.</summary>
    public static Sprite? GetSpriteForPath(string filePath)
    {
        var file = string.IsNullOrEmpty(filePath) ? null : new StoredFile(filePath, keepsLastGoodCopy: false);
        if (file?.Exists() != true)
        {
            return null;
        }

        try
        {
            if (Texture.FromPng(file.ReadAsIs()) is { } picture)
            {
                return new Sprite(picture);
            }
        }
        catch (IOException failure)
        {
            Log.Warning($"The photo {filePath} could not be read: {failure.Message}");
            return null;
        }

        Log.Warning($"The photo {filePath} is damaged and is not shown.");
        return null;
    }

    /// <summary>A routine that exports a picture to the device's picture folder as a PNG file named by the time.</summary>
    public static IEnumerator SavePicture(Texture texture2D)
    {
        yield return Wait.UntilDrawn;
        var bytes = texture2D.EncodePng();
        var path = Path.Join(ExportFolderPath(), Clock.UtcNow.ToString(ExportStamp, CultureInfo.InvariantCulture) + PhotoExtension);
        new StoredFile(path, keepsLastGoodCopy: false).Write(bytes);
        yield return null;
        ScanFile([path]);
        yield return Wait.Seconds(ScanSeconds);
    }

    /// <summary>Asks the phone's media scanner to index the files; a failure is of no consequence to the game.</summary>
    public static void ScanFile(string[] path)
    {
        if (Device.Platform != DevicePlatform.AndroidPlayer)
        {
            return;
        }

        try
        {
            var activity = new JavaClass(PlayerClass).GetStatic<JavaObject>("currentActivity");
            _ = new JavaObject(ScannerClass, activity, null);
            new JavaClass(ScannerClass).CallStatic("scanFile", activity, path, null, null);
        }
        catch (Exception)
        {
            // The scan only makes the photo show up sooner in the phone's gallery.
        }
    }

    /// <summary>As <see cref="SavePictoStreamingAssets"/>, with the encoding and the write on a worker; a failure is logged there.</summary>
    private static Job<bool> SaveLater(Texture tex, string name)
    {
        if (PhotoFile(name) is not { } file)
        {
            return Job.Done(false);
        }

        var png = tex.EncodePngAsync();
        return Job.Start(() => Log.Guard(() => file.Write(png.Result)));
    }

    /// <summary>A photo write cut off by the end of the process leaves its temporary file; the start clears them.</summary>
    public static void DropUnfinishedPhotos() => StoredFile.DropUnfinishedWrites(DefaultPath);

    /// <summary>Photos keep no last good copy, so that the album's folder listing finds each once. Null for a refused name.</summary>
    private static StoredFile? PhotoFile(string name)
    {
        try
        {
            return new StoredFile(PhotoPath(name), keepsLastGoodCopy: false);
        }
        catch (ArgumentException refused)
        {
            Log.Error($"The photo '{name}' was not kept: {refused.Message}");
            return null;
        }
    }

    private static string PhotoPath(string name) => DataPath.Resolve(PhotoFolder.TrimStart('/') + "/" + name + PhotoExtension);

    private static string ExportFolderPath() => Device.Platform switch
    {
        DevicePlatform.AndroidPlayer => Device.SharedStorage(ExportFolder),
        DevicePlatform.IPhonePlayer => Device.DataFolder + "/",
        DevicePlatform.WindowsEditor => Device.ContentFolder + "/storage/emulated/0/Camera/",
        _ => "",
    };
}
