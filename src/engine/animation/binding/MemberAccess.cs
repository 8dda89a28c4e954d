/*
 * Finds a field or property by name through reflection and reads or writes it on a given object.
 * Find searches the type and then its base classes, and keeps the answer in a table shared by all
 * callers. Reads go through reflection each time, while the first write compiles a delegate that
 * later writes reuse. Methods are searched for separately and are not cached here.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Umbrawake.Engine;

/// <summary>Reads and writes a field or property, of any visibility, that a clip or a timeline names.</summary>
internal sealed class MemberAccess
{
    /// <summary>
    /// Base classes are walked one level at a time, because reflection on a derived type leaves out
    /// the private members of its bases.
    /// </summary>
    private const BindingFlags OwnInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A miss is kept as null, so a name that is not there is not searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MemberAccess?> _known = [];

    private readonly MemberInfo _member;
    private Action<object, object?>? _write;

    private MemberAccess(MemberInfo member, Type type) => (_member, Type) = (member, type);

    public Type Type { get; }

    /// <summary>
    /// The declaration nearest to the type wins. A readonly field is passed over, so a writable
    /// member of the same name in a base class can be found instead.
    /// </summary>
    public static MemberAccess? Find(Type owner, string name) => _known.GetOrAdd((owner, name), static key =>
        MembersOf(key.Item1).FirstOrDefault(member => member.Name == key.Item2) switch
        {
            FieldInfo field => new MemberAccess(field, field.FieldType),
            PropertyInfo property => new MemberAccess(property, property.PropertyType),
            _ => null,
        });

    /// <summary>The methods of a type and its base classes that have a name: far less to gather than all of their members.</summary>
    public static IEnumerable<MethodInfo> MethodsNamed(Type? type, string name)
    {
        for (; type is not null; type = type.BaseType)
        {
            foreach (MemberInfo member in type.GetMember(name, MemberTypes.Method, OwnInstance))
                yield return (MethodInfo)member;
        }
    }

    /// <summary>Everything of a type and its base classes that can be written.</summary>
    public static IEnumerable<MemberInfo> MembersOf(Type owner) =>
        Declared(owner).Where(member => member is FieldInfo { IsInitOnly: false } or PropertyInfo { CanRead: true, CanWrite: true });

    public static IEnumerable<MemberInfo> Declared(Type? type) =>
        type is null ? [] : type.GetMembers(OwnInstance).Concat(Declared(type.BaseType));

    public object? Read(object owner) => _member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)_member).GetValue(owner);

    public void Write(object owner, object? value) => (_write ??= Compile())(owner, value);

    private Action<object, object?> Compile()
    {
        Type owner = _member.DeclaringType!;
        var method = new DynamicMethod($"Write{_member.Name}", null, [typeof(object), typeof(object)], owner.Module, skipVisibility: true);
        ILGenerator code = method.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Castclass, owner);
        code.Emit(OpCodes.Ldarg_1);
        // Unboxes a value type or casts a reference type, without converting: a boxed int written
        // to a float field throws.
        code.Emit(OpCodes.Unbox_Any, Type);
        if (_member is FieldInfo field)
            code.Emit(OpCodes.Stfld, field);
        else
            code.Emit(OpCodes.Callvirt, ((PropertyInfo)_member).SetMethod!);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object?>>();
    }
}
