namespace Pomelune.Services;

/// <summary>The end of a POST: whether it succeeded, and the reply text.</summary>
public delegate void NetworkCompleteCallback(bool result, string text);
