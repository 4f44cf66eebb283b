namespace Pomelune.Engine.Bridge;

/// <summary>
/// Marks the desktop class that answers the native bridge in place of a class of the phone's app, under that class's
/// full name. Its public static members are the class's static methods and fields; its instances are the class's objects.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class JavaClassAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
