namespace Pomelune.Engine.Scenes;

/// <summary>
/// Marks a field or property that a template may set and that a clone copies. Its type is one that
/// <see cref="ValueParser"/> reads, an asset (named by path), or a node or component (named by a path from its own node).
/// Clones share arrays and other objects with their original, so replace those instead of changing them.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
