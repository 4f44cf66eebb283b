/*
 * Stores a template as a nested binary record: a name, then the values, components and children,
 * each list behind its 7-bit encoded count. Write and Read mirror each other, so a change to the
 * order or type of a field in one needs the same change in the other.
 */
namespace Pomelune.Engine.Scenes;

/// <summary>A template as it is stored: a node or component by name, its authored values as text, and what it holds.</summary>
internal sealed record NodePlan(string Name, List<(string Member, string Text)> Values, List<NodePlan> Components, List<NodePlan> Children)
{
    /// <summary>
    /// The arguments are evaluated from left to right, so the reads follow the order of the writes.
    /// </summary>
    public static NodePlan Read(BinaryReader reader) => new(
        reader.ReadString(),
        ReadList(reader, from => (from.ReadString(), from.ReadString())),
        ReadList(reader, Read),
        ReadList(reader, Read));

    public void Write(BinaryWriter writer)
    {
        writer.Write(Name);
        WriteList(writer, Values, value =>
        {
            writer.Write(value.Member);
            writer.Write(value.Text);
        });
        WriteList(writer, Components, component => component.Write(writer));
        WriteList(writer, Children, child => child.Write(writer));
    }

    private static List<T> ReadList<T>(BinaryReader reader, Func<BinaryReader, T> read)
    {
        var list = new List<T>();
        // A count of zero gives an empty list, which ends the recursion at a leaf.
        for (var count = reader.Read7BitEncodedInt(); count > 0; count--)
        {
            list.Add(read(reader));
        }

        return list;
    }

    private static void WriteList<T>(BinaryWriter writer, List<T> list, Action<T> write)
    {
        writer.Write7BitEncodedInt(list.Count);
        list.ForEach(write);
    }
}
