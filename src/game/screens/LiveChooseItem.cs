using Pomelune.Foundation.Ui;

namespace Pomelune.Screens;

/// <summary>A choice on the live-stream screen; it has no parts of its own yet.</summary>
public sealed class LiveChooseItem : UiItemBase;
