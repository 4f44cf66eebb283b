namespace Pomelune.Engine.Bridge;

/// <summary>A failed native call: no such class, method or field, or one that threw.</summary>
public sealed class JavaException(string message, Exception? inner = null) : Exception(message, inner);
