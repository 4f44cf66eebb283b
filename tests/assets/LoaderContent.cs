using Pomelune.Engine.Scenes;
using Pomelune.Screens;
using ResourceFramework;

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

    /// <summary>
    /// An entry object for the loader to see, without the start of the game that it runs when it is created, and the
    /// per-frame steps of the loader that it drives.
    /// </summary>
    public static void AddEntryObject()
    {
        GameMain._instance = new Node("GameMain") { Active = false }.Add<GameMain>();
        new Node("LoaderSteps").Add<LoaderSteps>();
    }

    /// <summary>The entry object's steps of the loader: loads advance each frame and unheld assets go at its end.</summary>
    public sealed class LoaderSteps : Component
    {
        protected override void OnFrame() => ResourceManager.instance.Update();

        protected override void OnFrameEnd() => ResourceManager.instance.LateUpdate();
    }

    /// <summary>Holds a template, so that a template naming another depends on it.</summary>
    public sealed class Keeper : Component
    {
        [Authored] public Template? Held { get; set; }
    }
}
