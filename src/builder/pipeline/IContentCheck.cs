namespace Pomelune.Builder.Pipeline;

/// <summary>A rule that spans assets, checked once all are built. It throws a <see cref="ContentException"/> to refuse them.</summary>
public interface IContentCheck
{
    void Check(ContentFolder content, BuiltAssets built);
}
