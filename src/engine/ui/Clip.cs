using Pomelune.Engine.Scenes;

namespace Pomelune.Engine.Ui;

/// <summary>Cuts its node's children, and presses on them, to the node's upright rectangle.</summary>
public class Clip : Component;
