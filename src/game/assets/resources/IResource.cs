using Pomelune.Engine.Assets;
using Pomelune.Engine.Scenes;

namespace ResourceFramework;

/// <summary>
/// A loaded asset path, valid while its caller holds it. The <c>Instantiate</c> forms clone an object template and give
/// null for any other asset; with <c>autoUnload</c> the clone takes over the caller's hold until it is destroyed.
/// </summary>
public interface IResource
{
    string url { get; }

    Asset? GetAsset();

    /// <summary>The asset, or null when it is not a <typeparamref name="T"/>.</summary>
    T? GetAsset<T>() where T : Asset;

    Node? Instantiate();

    Node? Instantiate(bool autoUnload);

    Node? Instantiate(Vector2 position, float rotation);

    Node? Instantiate(Vector2 position, float rotation, bool autoUnload);

    Node? Instantiate(Node? parent, bool instantiateInWorldSpace);

    Node? Instantiate(Node? parent, bool instantiateInWorldSpace, bool autoUnload);
}
