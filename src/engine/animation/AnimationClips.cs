using System.Xml;
using System.Xml.Linq;
using Pomelune.Engine.Tweens;

namespace Pomelune.Engine.Animation;

/// <summary>
/// The clips of an animator, read from the <c>&lt;clip&gt;</c> elements that a template writes inside it:
/// <code>
/// &lt;clip name="enter" next="idle"&gt;
///   &lt;key time="0" path="BodyPanel" scale="0" alpha="0" /&gt;
///   &lt;key time="0.4" path="BodyPanel" scale="1.1" alpha="1" ease="OutBack" /&gt;
/// &lt;/clip&gt;
/// &lt;clip name="idle" loop="true" length="4"&gt;…&lt;/clip&gt;
/// </code>
/// A key sets any of <c>at</c>, <c>scale</c>, <c>rotation</c>, <c>alpha</c> and <c>active</c> of the node at
/// <c>path</c> (the animator's own by default); its <c>ease</c> (linear by default) leads into it. A clip lasts until
/// its last key unless it gives a <c>length</c>.
/// </summary>
public sealed class AnimationClips
{
    private static readonly Dictionary<string, KeyedProperty> Properties = new(StringComparer.OrdinalIgnoreCase)
    {
        ["at"] = KeyedProperty.At,
        ["scale"] = KeyedProperty.Scale,
        ["rotation"] = KeyedProperty.Rotation,
        ["alpha"] = KeyedProperty.Alpha,
        ["active"] = KeyedProperty.Active,
    };

    private AnimationClips(IReadOnlyList<AnimationClip> clips) => All = clips;

    public IReadOnlyList<AnimationClip> All { get; }

    public AnimationClip? Find(string name)
    {
        foreach (var clip in All)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }

    /// <exception cref="FormatException">The markup is not clips as above, or a clip follows one that does not exist.</exception>
    public static AnimationClips Parse(string markup)
    {
        XElement root;
        try
        {
            root = XElement.Parse($"<clips>{markup}</clips>");
        }
        catch (XmlException fault)
        {
            throw new FormatException(fault.Message, fault);
        }

        var clips = new AnimationClips([.. root.Elements().Select(ReadClip)]);
        foreach (var clip in clips.All)
        {
            if (clip.Next is { } next && clips.Find(next) is null)
            {
                throw new FormatException($"clip '{clip.Name}' is followed by '{next}', which is not a clip here");
            }
        }

        return clips.All.DistinctBy(clip => clip.Name).Count() == clips.All.Count
            ? clips
            : throw new FormatException("two clips have the same name");
    }

    private static AnimationClip ReadClip(XElement element)
    {
        var name = element.Attribute("name")?.Value ?? throw new FormatException("a clip has no name");
        var keys = element.Elements().Select(key => ReadKey(name, key)).SelectMany(key => key).ToList();
        var tracks = keys.GroupBy(key => (key.Path, key.Property))
            .Select(track => new KeyTrack(track.Key.Path, track.Key.Property, [.. track.Select(key => key.Frame).OrderBy(frame => frame.Time)]))
            .ToList();
        var length = Read(element, "length", keys.Count == 0 ? 0 : keys.Max(key => key.Frame.Time));
        var loop = Read(element, "loop", false);
        return new AnimationClip(name, length, loop, element.Attribute("next")?.Value, tracks);
    }

    private static IEnumerable<(string Path, KeyedProperty Property, Keyframe Frame)> ReadKey(string clip, XElement key)
    {
        if (key.Name.LocalName != "key")
        {
            throw new FormatException($"clip '{clip}' holds <{key.Name.LocalName}>; a clip holds only <key>");
        }

        var time = Read(key, "time", float.NaN);
        var ease = Read(key, "ease", Ease.Linear);
        var path = key.Attribute("path")?.Value ?? ".";
        var values = key.Attributes().Where(attribute => attribute.Name.LocalName is not ("time" or "ease" or "path")).ToList();
        if (float.IsNaN(time) || time < 0 || values.Count == 0)
        {
            throw new FormatException($"a key of clip '{clip}' needs a time of 0 or more and something to set");
        }

        return values.Select(attribute => (path, Property(clip, attribute), new Keyframe(time, Value(attribute), ease)));
    }

    private static KeyedProperty Property(string clip, XAttribute attribute) =>
        Properties.TryGetValue(attribute.Name.LocalName, out var property)
            ? property
            : throw new FormatException($"a key of clip '{clip}' cannot set '{attribute.Name.LocalName}'");

    private static Vector2 Value(XAttribute attribute) => Properties[attribute.Name.LocalName] switch
    {
        KeyedProperty.At or KeyedProperty.Scale => (Vector2)ValueParser.Parse(attribute.Value, typeof(Vector2)),
        KeyedProperty.Active => new Vector2((bool)ValueParser.Parse(attribute.Value, typeof(bool)) ? 1 : 0),
        _ => new Vector2((float)ValueParser.Parse(attribute.Value, typeof(float))),
    };

    private static T Read<T>(XElement element, string name, T fallback) =>
        element.Attribute(name) is { } attribute ? (T)ValueParser.Parse(attribute.Value, typeof(T)) : fallback;
}
