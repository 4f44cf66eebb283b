using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Pomelune.Engine.Storage;

/// <summary>
/// How save files turn values into JSON. A value is written and read as the type that the caller names, and the file
/// records that type's name only to compare it: nothing is ever made from a name found in a file.
/// </summary>
internal static class SaveTypes
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    /// <summary>A readable name: "Int32", "List&lt;Int32&gt;", "Dictionary&lt;Int32,String&gt;".</summary>
    public static string NameOf(Type type) => type switch
    {
        { IsArray: true } => NameOf(type.GetElementType()!) + "[]",
        { IsConstructedGenericType: true } =>
            $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(",", type.GenericTypeArguments.Select(NameOf))}>",
        _ => type.Name,
    };
}
