using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Ui;

/// <summary>Asks the <see cref="RowLayout"/> on its node to make the node just as large as the row.</summary>
public sealed class SizeFitter : Component;
