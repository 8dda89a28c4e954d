using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Umbrawake.Engine;

/// <summary>
/// Finds the generic code that some code calls, such as a dictionary keyed by an enum or LINQ over one, and compiles it. The
/// runtime shares none of it, nor brings it compiled, so it would otherwise be compiled in the frame that first needs it.
/// </summary>
/// <remarks>
/// It reads the method bodies, and then those of each generic method that they reach, with its type arguments in place. What is
/// reached only through an interface or a delegate is found when the type behind it is created in a body that was read, or is
/// held in a field. What the framework reaches by its own virtual calls, such as the sorting behind LINQ's <c>OrderBy</c>, it
/// does not find: code that runs in play keeps off that.
/// </remarks>
internal sealed class GenericWarmer
{
    private static readonly OpCode[] OneByteCodes = new OpCode[256];
    private static readonly OpCode[] TwoByteCodes = new OpCode[256];

    private static readonly string[] LoopCalls = ["GetEnumerator", "MoveNext", "get_Current", "Dispose"];

    private readonly HashSet<Assembly> _own;
    private readonly HashSet<MethodBase> _seen = [];
    private readonly HashSet<Type> _createdTypes = [];
    private readonly HashSet<Type> _comparedTypes = [];
    private readonly Queue<MethodBase> _due = [];

    static GenericWarmer()
    {
        foreach (FieldInfo field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            (code.Size == 1 ? OneByteCodes : TwoByteCodes)[code.Value & 0xff] = code;
        }
    }

    /// <param name="own">Generic code is compiled where these assemblies define it or one of its type arguments.</param>
    public GenericWarmer(IEnumerable<Assembly> own) => _own = [.. own];

    /// <summary>Reads the body of a method that is compiled already, and compiles the generic code that it reaches.</summary>
    public void Follow(MethodBase method)
    {
        Read(method);
        CompileDue();
    }

    /// <summary>
    /// Compiles the generic collections that the fields of a type hold. The content reader and the save files fill many of them,
    /// and so create them where no body shows it.
    /// </summary>
    public void FollowFields(Type type)
    {
        foreach (FieldInfo field in type.GetFields(CodeWarmer.Declared))
            EnqueueType(field.FieldType);
        CompileDue();
    }

    private void CompileDue()
    {
        while (_due.TryDequeue(out MethodBase? due))
        {
            if (Prepare(due))
                Read(due);
        }
    }

    private bool Prepare(MethodBase method)
    {
        try
        {
            Type[] typeArguments = method.DeclaringType?.GenericTypeArguments ?? [];
            Type[] methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
            RuntimeTypeHandle[] instantiation = [.. typeArguments.Concat(methodArguments).Select(type => type.TypeHandle)];
            // As for any virtual method, the runtime takes compiled code only once the entry point has been asked for.
            if (method.IsVirtual)
                method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            return true;
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or InvalidOperationException or
            TypeLoadException or BadImageFormatException or MissingMemberException)
        {
            return false;
        }
    }

    private void Read(MethodBase method)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception exception) when (exception is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            return;
        }
        if (code is null)
            return;

        Type[] typeArguments = method.DeclaringType?.GenericTypeArguments ?? [];
        Type[] methodArguments = method.IsGenericMethod && !method.IsGenericMethodDefinition ? method.GetGenericArguments() : [];
        Module module = method.Module;
        for (int at = 0; at < code.Length;)
        {
            OpCode op = code[at] == 0xfe ? TwoByteCodes[code[at + 1]] : OneByteCodes[code[at]];
            at += op.Size;
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok)
                Meet(module, BitConverter.ToInt32(code, at), typeArguments, methodArguments, op == OpCodes.Newobj);
            at += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
        }
    }

    private void Meet(Module module, int token, Type[] typeArguments, Type[] methodArguments, bool creates)
    {
        MemberInfo? member;
        try
        {
            member = module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (Exception exception) when (exception is ArgumentException or TypeLoadException or BadImageFormatException or
            MissingMemberException)
        {
            return;
        }

        if (member is MethodBase method && IsInstantiated(method) && IsOwn(method))
        {
            Enqueue(method);
            if (creates && method.DeclaringType is { } created)
                EnqueueType(created);
        }
        else if (member is FieldInfo { DeclaringType: { IsConstructedGenericType: true } owner } && !owner.ContainsGenericParameters)
        {
            EnqueueType(owner);
        }
    }

    // Of a type that is created or held, not only what is called by name runs. Our closures and iterators are called through
    // delegates and interfaces, so all that they declare is compiled. Of a framework type, what a loop calls and what it offers
    // through an interface over our types, as code that is handed a collection as IReadOnlyList or the like calls it that way.
    // The framework picks the comparer for a key by reflection, and that is compiled too.
    private void EnqueueType(Type type)
    {
        if (type.HasElementType)
        {
            EnqueueType(type.GetElementType()!);
            return;
        }
        if (!type.IsConstructedGenericType || type.ContainsGenericParameters || !IsOwn(type) || !_createdTypes.Add(type))
            return;

        Type definition = type.GetGenericTypeDefinition();
        bool isOurs = _own.Contains(definition.Assembly) || definition.Name.Contains('<');
        foreach (MethodBase method in type.GetMethods(CodeWarmer.Declared).Concat<MethodBase>(type.GetConstructors(CodeWarmer.Declared)))
        {
            if (isOurs || method is ConstructorInfo || LoopCalls.Any(method.Name.EndsWith))
                Enqueue(method);
        }
        if (type.TypeInitializer is { } initializer)
            Enqueue(initializer);
        if (!isOurs && !type.IsInterface)
        {
            foreach (Type face in type.GetInterfaces().Where(face => face.IsConstructedGenericType && IsOwn(face)))
            {
                foreach (MethodInfo method in type.GetInterfaceMap(face).TargetMethods)
                    Enqueue(method);
            }
        }
        foreach (Type argument in type.GenericTypeArguments.Where(argument => argument.IsValueType && IsOwn(argument)))
            EnqueueComparers(argument);
    }

    private void EnqueueComparers(Type type)
    {
        if (!_comparedTypes.Add(type))
            return;

        foreach (Type comparer in (Type[])[typeof(EqualityComparer<>), typeof(Comparer<>)])
        {
            if (comparer.MakeGenericType(type).GetProperty(nameof(Comparer<int>.Default))?.GetValue(null) is { } chosen)
                EnqueueType(chosen.GetType());
        }
    }

    private void Enqueue(MethodBase method)
    {
        if (!method.IsAbstract && !method.ContainsGenericParameters && _seen.Add(method))
            _due.Enqueue(method);
    }

    // The framework brings only the instantiations that it uses itself compiled, and one over all classes, which it shares.
    private bool IsOwn(MethodBase method) =>
        (method.DeclaringType is { } owner && IsOwn(owner)) ||
        (method.IsGenericMethod && (_own.Contains(method.Module.Assembly) || method.GetGenericArguments().Any(IsOwn)));

    private bool IsOwn(Type type) =>
        type.HasElementType ? IsOwn(type.GetElementType()!) :
        type.IsConstructedGenericType ? IsOwn(type.GetGenericTypeDefinition()) || type.GenericTypeArguments.Any(IsOwn) :
        _own.Contains(type.Assembly) && (type.IsValueType || type.IsGenericTypeDefinition);

    private static bool IsInstantiated(MethodBase method) =>
        (method.IsGenericMethod || method.DeclaringType is { IsConstructedGenericType: true }) && !method.ContainsGenericParameters;
}
