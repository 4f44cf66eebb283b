namespace Pomelune.Engine.Storage;

/// <summary>
/// A stored file that the game can neither read nor move out of the way, with no good copy beside it. Going on would
/// mean writing over what may still be the player's progress, so this one is not caught where callbacks are guarded:
/// it ends the game with its message.
/// </summary>
public sealed class UnusableFileException(string message) : Exception(message);
