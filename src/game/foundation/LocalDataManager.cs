using Pomelune.Engine;
using Pomelune.Engine.Storage;
using Pomelune.Foundation;

namespace QO;

/// <summary>
/// The save store. It keeps the global save file in memory from start to exit: reads and writes by key touch only
/// memory, and the file reaches storage when the entry object asks for it at each focus loss. At start it marks the
/// file on storage, so the file exists from the first start on. Besides, it has operations on files of any name.
/// </summary>
public sealed class LocalDataManager : SingleTon<LocalDataManager>
{
    private const string Extension = ".es3";
    private const string MarkerKey = "globleDataId";
    private const int Marker = 111;
    private const string RecordKey = "record";
    private const string RecordExtension = ".data";

    /// <summary>The settings of the operations on files by name; they use the memory cache once the store is open.</summary>
    public SaveSettings Settings = new();

    public SaveSettings globleSetting = new() { Location = SaveLocation.File };

    public SaveFile? globleData;

    public string globleDataPath = "GlobleData/GlobleData";

    /// <summary>Nothing is encrypted, so the store holds no password of its own.</summary>
    public string? password;

    public bool isInit;

    /// <summary>Opens the store and caches the listed files and the global one. The entry object calls it once.</summary>
    public void init(List<string>? paths = null)
    {
        paths ??= [];
        Settings = getSetting();
        Settings.Location = SaveLocation.Cache;
        initGlobeData();
        paths.Add(globleDataPath);
        for (var pass = 0; pass < 2; pass++)
        {
            paths.ForEach(path => SaveCache.Load(fomatUrl(path)));
        }

        isInit = true;
    }

    /// <summary>
    /// Opens the file in memory and, when it lacks the marker, writes the marker straight to storage. A file without
    /// the marker (an empty object among them) was not written by the game: it is set aside and the last good copy is
    /// read, so it can never be rotated over that copy and turn the player into a new one.
    /// </summary>
    public void initGlobeData()
    {
        var file = globleDataPath + Extension;
        globleData = SaveFile.Open(file, MarkerKey);
        if (globleData.Load(MarkerKey, 0) != Marker)
        {
            globleData.Save(MarkerKey, Marker);
            globleData.Write();
        }
    }

    public T ReadGlobleData<T>(string key, T defaultV) => Global.Load(key, defaultV);

    /// <summary>Memory only, until the next <see cref="SyncGlobleData"/>.</summary>
    public void SaveGlobleData<T>(string key, T v) => Global.Save(key, v);

    /// <summary>Writes the file to storage; false when there is none yet or the write failed.</summary>
    public bool SyncGlobleData() => globleData?.Write() ?? false;

    public void DelGlobleKey(string key)
    {
        Global.DeleteKey(key);
        Global.Write();
    }

    public SaveSettings getSetting() => new() { Location = SaveLocation.File };

    /// <summary>Gives a name the save extension unless it has one: a name without a dot, or one that starts with a dot.</summary>
    public string fomatUrl(string url) => url.IndexOf('.') <= 0 ? url + Extension : url;

    /// <summary>From the cached file, or else from storage, whose file is then cached.</summary>
    public T ReadData<T>(string key, string pathName, T? defaultV = default) where T : new()
    {
        defaultV ??= new T();
        var file = fomatUrl(pathName);
        if (Settings.TryLoad(file, key, out T cached))
        {
            return cached;
        }

        var value = getSetting().Load(file, key, defaultV);
        SaveCache.Load(file);
        return value;
    }

    /// <summary>Caches the data under its text form as the key.</summary>
    public void SaveData<T>(T data, string pathName) where T : notnull =>
        Settings.Save(fomatUrl(pathName), data.ToString() ?? "", data);

    public void saveDataToFile<T>(T data, string pathName) where T : notnull
    {
        SaveData(data, pathName);
        syncDataToFile(pathName);
    }

    public void syncDataToFile(string path) => SaveCache.Get(fomatUrl(path)).Write();

    public void DelData(string path)
    {
        var file = fomatUrl(path);
        SaveCache.Remove(file);
        if (SaveFile.Exists(file))
        {
            SaveFile.Delete(file);
        }
    }

    public void DelKey(string key, string filePath)
    {
        Settings.DeleteKey(fomatUrl(filePath), key);
        syncDataToFile(filePath);
    }

    public bool FileExists(string path) => SaveCache.Contains(fomatUrl(path)) || SaveFile.Exists(fomatUrl(path));

    /// <summary>Writes a record to the file of its name and number; false, with a log line, when that fails.</summary>
    public bool SaveData111<T>(T data, string pathName) where T : LocalData
    {
        try
        {
            var file = SaveFile.Open($"{pathName}{data.SaveNameID}{RecordExtension}");
            file.Save(RecordKey, data);
            return file.Write();
        }
        catch (Exception failure)
        {
            Log.Error("Write:" + failure.Message);
            return false;
        }
    }

    /// <summary>The record in that file, or null when there is none of this type.</summary>
    public T? ReadData11<T>(string pathName) where T : LocalData
    {
        try
        {
            return SaveFile.Open(pathName).Load<T?>(RecordKey, null);
        }
        catch (Exception failure)
        {
            Log.Warning($"Read:{failure.Message}");
            return null;
        }
    }

    private SaveFile Global => globleData ?? throw new InvalidOperationException("The save store is not open yet.");
}
