/*
 * Works out how Copier is to copy the authored members of a type, and caches the answer. The
 * constructor splits the members by IsPlain on their declared type: plain ones are assigned by a
 * method that Compile emits, the rest go through Copier.CopyValue. Copier also asks IsPlain about
 * the actual values it meets. Both caches are concurrent, because copying keeps its state per
 * thread and may ask from several.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Umbrawake.Engine;

/// <summary>How to copy one type: the members that are simply assigned, and those that need a closer look.</summary>
internal sealed class CopyPlan
{
    private static readonly ConcurrentDictionary<Type, CopyPlan> _plans = [];
    private static readonly ConcurrentDictionary<Type, bool> _isPlain = [];

    private CopyPlan(Type type)
    {
        ILookup<bool, AuthoredMember> members = AuthoredMember.Of(type).ToLookup(member => IsPlain(member.Type));
        OtherMembers = [.. members[false]];
        // Null for a struct, whose plain members already came over when Copier.CopyRecord cloned
        // the box.
        CopyPlainMembers = type.IsValueType ? null : Compile(type, members[true]);
    }

    public Action<object, object>? CopyPlainMembers { get; }

    public AuthoredMember[] OtherMembers { get; }

    public static CopyPlan Of(Type type) => _plans.GetOrAdd(type, static type => new CopyPlan(type));

    /// <summary>Whether assigning is all it takes: numbers, texts, assets, and classes that content reads whole.</summary>
    public static bool IsPlain(Type type) => _isPlain.GetOrAdd(type, Classify);

    private static bool Classify(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return IsPlain(inner);
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsAssignableTo(typeof(DataAsset)))
            return true;
        // A struct of a float and a string is plain; with a SceneObject in it, it is not, as that
        // reference may have to lead to a twin.
        if (type.IsValueType)
            return AuthoredMember.Of(type).All(member => member.Type.IsValueType ? IsPlain(member.Type) : IsShared(member.Type));
        return IsShared(type);
    }

    private static bool IsShared(Type type)
    {
        // Strings must pass before the next test, as they are enumerable too.
        if (type == typeof(string) || type.IsAssignableTo(typeof(DataAsset)))
            return true;
        if (type.IsAssignableTo(typeof(EngineObject)) || type.IsAssignableTo(typeof(IEnumerable)))
            return false;
        if (ContentConverters.Has(type))
            return true;
        // An abstract type, an interface or object does not tell what value it will hold, so the
        // answer is no and CopyValue decides by the actual type.
        return !type.IsAbstract && type != typeof(object) && AuthoredMember.Of(type).Length == 0;
    }

    // Reflection would box every number, and effects are copied many times a second.
    private static Action<object, object> Compile(Type type, IEnumerable<AuthoredMember> members)
    {
        var method = new DynamicMethod($"Copy{type.Name}", null, [typeof(object), typeof(object)], type, skipVisibility: true);
        ILGenerator code = method.GetILGenerator();
        Label end = code.DefineLabel();
        // A null source skips all members, which lets the warm-up call below run without touching
        // one.
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Brfalse, end);
        foreach (AuthoredMember member in members)
        {
            // The target goes on the stack before the source: the read consumes the source and
            // leaves its value, so the write finds target and value in order.
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(OpCodes.Castclass, type);
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Castclass, type);
            if (member.Info is PropertyInfo property)
            {
                code.Emit(OpCodes.Callvirt, property.GetMethod!);
                code.Emit(OpCodes.Callvirt, property.SetMethod!);
            }
            else
            {
                code.Emit(OpCodes.Ldfld, (FieldInfo)member.Info);
                code.Emit(OpCodes.Stfld, (FieldInfo)member.Info);
            }
        }
        code.MarkLabel(end);
        code.Emit(OpCodes.Ret);

        // Only a call gets it compiled, which should happen on the thread that makes the plan.
        var copy = method.CreateDelegate<Action<object, object>>();
        copy(null!, null!);
        return copy;
    }
}
