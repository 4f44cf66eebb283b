using Pomelune.Assets;
using Pomelune.Engine.Drawing;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using QO;

namespace Pomelune.Foundation;

/// <summary>
/// What the game uses to keep its state: typed reads and writes of the global save file, which give the default and
/// drop the value while the save store is not open. Also the loads of templates and skeleton materials.
/// </summary>
public static class EaseUse
{
    private const string MaterialFile = "magic_Material.mat";

    public static T GetGlobleData<T>(string dataStr, T defaltValue) =>
        LocalDataManager.Instance.isInit ? LocalDataManager.Instance.ReadGlobleData(dataStr, defaltValue) : defaltValue;

    public static void SetGlobleData<T>(string dataStr, T value)
    {
        if (LocalDataManager.Instance.isInit)
        {
            LocalDataManager.Instance.SaveGlobleData(dataStr, value);
        }
    }

    public static Template? LoadPrefab(string name) => Loader.LoadAsset<Template>(name);

    /// <summary>The material of a skeleton folder, a path that ends in "/".</summary>
    public static Material? LoadMat(string name) => Loader.LoadAsset<Material>(name + MaterialFile);

    /// <summary>Where the pointer is, in world units.</summary>
    public static Vector2 GetCamPos() => Camera.Main.ScreenToWorld(Input.Position);
}
