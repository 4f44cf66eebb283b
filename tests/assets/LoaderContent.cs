using Pomelune.Engine.Scenes;

namespace Pomelune.Tests.Assets;

/// <summary>
/// Two templates and a picture: A names B and the picture, so each load of A holds them too and its bundle opens
/// theirs; two materials share one bundle.
/// </summary>
public sealed class LoaderContent : IDisposable
{
    public const string A = "Assets/Vestaro/Prefabs/A" + Template.Extension;
    public const string B = "Assets/Vestaro/Prefabs/B" + Template.Extension;
    public const string Picture = "Assets/Pics/pic.png";
    public const string Grey = "Assets/Vestaro/Materials/Grey.mat";
    public const string Hole = "Assets/Vestaro/Materials/Hole.mat";

    private readonly TestContent content = new(
        new Dictionary<string, string>
        {
            ["templates/A.xml"] = $"<template><Keeper held='B' /><Image sprite='{Picture}' /></template>",
            ["templates/B.xml"] = "<template />",
            ["materials.xml"] = "<materials><material name='Grey' shader='Grey' /><material name='Hole' shader='Hole' /></materials>",
        },
        Picture);

    public string Folder => content.Folder;

    public string BundleFolder => content.BundleFolder;

    public string BundleOf(string job) => content.BundleOf(job);

    public void Dispose() => content.Dispose();

    /// <summary>Holds a template, so that a template naming another depends on it.</summary>
    public sealed class Keeper : Component
    {
        [Authored] public Template? Held { get; set; }
    }
}
