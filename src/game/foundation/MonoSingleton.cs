using Pomelune.Engine;
using Pomelune.Engine.Scenes;

namespace Pomelune.Foundation;

/// <summary>The base of components with one live instance: the one in the scene, or else one made on a node of its own.</summary>
public abstract class MonoSingleton<T> : Component where T : Component, new()
{
    private static readonly object _lock = new();
    private static T? _instance;

    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                return _instance.IsAlive() ? _instance : _instance = FindOrCreate();
            }
        }
    }

    private static T FindOrCreate()
    {
        switch (Scene.All<T>().Take(2).ToList())
        {
            case []:
                // Kept before it joins the node, because its creation callback may ask for the instance.
                _instance = new T();
                return new Node($"(Singleton) {typeof(T).Name}").Add(_instance);
            case [var only]:
                Log.Info($"单例已经创建过了 {only.Node.Name}");
                return only;
            case var several:
                Log.Error("不能重复创建单例");
                return several[0];
        }
    }
}
