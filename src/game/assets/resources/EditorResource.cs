namespace ResourceFramework;

/// <summary>The resource of editor mode: it finishes at once and reads no bundle, so it never has an asset.</summary>
internal sealed class EditorResource : AResource
{
    internal override void Load()
    {
        if (string.IsNullOrEmpty(url))
        {
            throw new ArgumentException("EditorResource.Load() url is null.");
        }

        LoadAsset();
    }

    internal override void LoadAsset() => Finish();

    internal override void UnLoad() => (awaiter, finishedCallback) = (null, null);
}
