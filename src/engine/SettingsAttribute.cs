namespace Pomelune.Engine;

/// <summary>Marks a class whose public static fields are <see cref="Setting"/>s.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SettingsAttribute : Attribute;
