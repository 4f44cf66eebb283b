using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pomelune.Tests.Harness;

/// <summary>
/// Carries what a test's body captures into a <see cref="GameContext"/>: a copy where its type is ours, the value itself
/// otherwise. The test outside reads the originals, so whatever the body writes to a copy, such as a captured local it
/// assigns to, never reaches it; <see cref="AssertUnwritten"/> fails the test whose body did.
/// </summary>
internal sealed class Carrier(GameContext context)
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>How the compiler names the fields in which a closure keeps the delegates it has made, on first use.</summary>
    private const string DelegateCache = "<>9__";

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Slot> slots = [];

    public object? Carry(object? value)
    {
        if (value is null || copies.TryGetValue(value, out _))
        {
            return value is null ? null : copies[value];
        }

        var type = context.Map(value.GetType());
        return value switch
        {
            Delegate call when GameContext.IsOurs(call.Method.Module.Assembly) => context.Map(call.Method).CreateDelegate(type, Carry(call.Target)),
            _ when type == value.GetType() => value,
            Enum => Enum.ToObject(type, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)),
            Array array => CarryArray(array, type),
            _ => CarryFields(value, type),
        };
    }

    /// <summary>Fails when a copy no longer holds what was carried into it.</summary>
    public void AssertUnwritten()
    {
        if (slots.FirstOrDefault(slot => slot.Written()) is { } written)
        {
            Assert.Fail(
                $"The test's body wrote to {written.Name}, which it captured from outside the game. The body runs on a copy of "
                + "what it captures, so the test never sees that write: keep the variable inside the body, or hand results out "
                + "through a collection of the framework's, such as a List<string>, made outside it.");
        }
    }

    private Array CarryArray(Array array, Type type)
    {
        var copy = Array.CreateInstanceFromArrayType(type, array.Length);
        copies[array] = copy;
        for (var i = 0; i < array.Length; i++)
        {
            var value = Carry(array.GetValue(i));
            copy.SetValue(value, i);
            slots.Add(new Slot(copy, i, value));
        }

        return copy;
    }

    private object CarryFields(object value, Type type)
    {
        var copy = copies[value] = RuntimeHelpers.GetUninitializedObject(type);
        for (var (from, to) = (value.GetType(), type); from is not null; (from, to) = (from.BaseType, to.BaseType!))
        {
            foreach (var field in from.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                var inside = to.GetField(field.Name, Fields)!;
                var carried = Carry(field.GetValue(value));
                inside.SetValue(copy, carried);
                if (!field.Name.StartsWith(DelegateCache, StringComparison.Ordinal))
                {
                    slots.Add(new Slot(copy, inside, carried));
                }
            }
        }

        return copy;
    }

    /// <summary>A field or an element of a copy, with what was carried into it.</summary>
    private sealed class Slot
    {
        private readonly object owner;
        private readonly FieldInfo? member;
        private readonly int index;
        private readonly object? carried;

        public Slot(object owner, FieldInfo member, object? carried) => (this.owner, this.member, this.carried) = (owner, member, carried);

        public Slot(Array owner, int index, object? carried) => (this.owner, this.index, this.carried) = (owner, index, carried);

        /// <summary>A captured local keeps its name in the compiler's class for the closure.</summary>
        public string Name => member is null ? $"element {index} of a {owner.GetType().Name}"
            : owner.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) ? $"'{member.Name}'"
            : $"the field '{member.Name}' of a {owner.GetType().Name}";

        public bool Written()
        {
            var now = member is null ? ((Array)owner).GetValue(index) : member.GetValue(owner);
            return !(ReferenceEquals(now, carried) || (now is ValueType && now.Equals(carried)));
        }
    }
}
