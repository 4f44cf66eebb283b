namespace Pomelune.Engine.Storage;

/// <summary>Save operations by file name that go where <see cref="Location"/> says.</summary>
public sealed class SaveSettings
{
    public SaveLocation Location { get; set; } = SaveLocation.File;

    /// <summary>The value under the key, or the default when the key is missing or holds another type.</summary>
    public T Load<T>(string file, string key, T defaultValue) => TryLoad(file, key, out T value) ? value : defaultValue;

    /// <summary>In the cache, a file that is not cached yet holds nothing.</summary>
    public bool TryLoad<T>(string file, string key, out T value)
    {
        value = default!;
        var found = Location == SaveLocation.Cache ? (SaveCache.TryGet(file, out var cached) ? cached : null) : SaveFile.Open(file);
        return found is not null && found.TryLoad(key, out value);
    }

    public void Save<T>(string file, string key, T value) => Change(file, saved => saved.Save(key, value));

    public void DeleteKey(string file, string key) => Change(file, saved => saved.DeleteKey(key));

    private void Change(string file, Action<SaveFile> change)
    {
        var saved = Location == SaveLocation.Cache ? SaveCache.Get(file) : SaveFile.Open(file);
        change(saved);
        if (Location == SaveLocation.File)
        {
            saved.Write();
        }
    }
}
