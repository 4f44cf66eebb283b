using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Pomelune.Engine.Assets;

namespace Pomelune.Tables;

/// <summary>
/// The base of every table class: a data asset whose stored content is its public <c>items</c> array of rows, kept in
/// sheet order. Everything else of a table, its index among it, is rebuilt at load.
/// </summary>
public abstract class ExcelDataBase<T> : Asset
    where T : ExcelItemBase
{
    private const string ItemsField = "items";

    /// <summary>With a resolver of its own: options alike share what a shared one learns of their types, for the whole process.</summary>
    private static readonly JsonSerializerOptions Stored = new() { IncludeFields = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    private FieldInfo Items => GetType().GetField(ItemsField) ?? throw new MissingFieldException(GetType().Name, ItemsField);

    protected override void Write(BinaryWriter writer) =>
        writer.Write(JsonSerializer.SerializeToUtf8Bytes(Items.GetValue(this), typeof(T[]), Stored));

    protected override void Read(AssetReader reader) =>
        Items.SetValue(this, JsonSerializer.Deserialize<T[]>(reader.ReadBytes((int)reader.BaseStream.Length), Stored));
}
