using Pomelune.Engine.Scenes;

namespace Pomelune.Kits.Ads;

/// <summary>One unit as the mediation kit keeps it.</summary>
internal sealed class AdUnit(string id, AdKind kind)
{
    public string Id { get; } = id;

    public AdKind Kind { get; } = kind;

    public bool Ready { get; set; }

    public bool Loading { get; set; }

    public BannerOptions? Options { get; set; }

    /// <summary>A banner's picture at the bottom of the window, while it is displayed or hidden.</summary>
    public Node? Banner { get; set; }
}
