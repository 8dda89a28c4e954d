using System.Reflection;
using System.Runtime.CompilerServices;

namespace Umbrawake.Engine;

/// <summary>
/// Compiles code on a spare thread while the title shows. Otherwise the first blow, spell or shop would each cost a frame.
/// </summary>
public static class CodeWarmer
{
    internal const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static Thread? _thread;

    /// <summary>Begins with the engine, the solver and the running game. Later calls do nothing.</summary>
    public static void Start()
    {
        if (_thread is not null)
            return;

        Assembly[] assemblies =
        [
            typeof(CodeWarmer).Assembly, .. Application.Options.Assemblies, typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly,
        ];
        _thread = new Thread(() => Compile(assemblies)) { IsBackground = true, Priority = ThreadPriority.Lowest };
        _thread.Start();
    }

    /// <summary>For a tool that races through the seconds which a player spends on the title. Starts the warmer if need be.</summary>
    public static void Wait()
    {
        Start();
        _thread!.Join();
    }

    private static void Compile(Assembly[] assemblies)
    {
        var generics = new GenericWarmer(assemblies);
        foreach (Type type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            if (!type.ContainsGenericParameters)
                generics.FollowFields(type);
            foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (method is not { IsAbstract: false, ContainsGenericParameters: false } || type.IsSubclassOf(typeof(Delegate)))
                    continue;

                // The runtime passes over a virtual method until its entry point has been asked for.
                method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                generics.Follow(method);
            }
        }
        var planned = new HashSet<Type>();
        foreach (Type type in TypeCatalog.Of(typeof(EngineObject)).Where(type => type != typeof(SceneObject)))
            PlanCopies(type, planned);

        // A component type's callbacks are looked up by reflection when the first of its kind goes live.
        foreach (Type type in TypeCatalog.Of(typeof(Component)).Where(type => !type.IsAbstract && !type.ContainsGenericParameters))
            ComponentTraits.Of(type);
        try
        {
            Application.Options.Warm?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    // A plan compiles a method of its own. The records that a component holds, in its fields or in lists, are copied with it.
    private static void PlanCopies(Type type, HashSet<Type> planned)
    {
        if (!planned.Add(type))
            return;

        foreach (AuthoredMember member in CopyPlan.Of(type).OtherMembers)
        {
            foreach (Type held in Contents(member.Type))
            {
                IEnumerable<Type> kinds = held.IsAbstract || held.IsInterface ? TypeCatalog.Of(held) : [held];
                foreach (Type kind in kinds.Where(kind => !kind.IsAssignableTo(typeof(EngineObject)) && !CopyPlan.IsPlain(kind)))
                    PlanCopies(kind, planned);
            }
        }
    }

    private static IEnumerable<Type> Contents(Type type) =>
        type.HasElementType ? Contents(type.GetElementType()!) :
        type.IsConstructedGenericType && type.IsAssignableTo(typeof(System.Collections.IEnumerable))
            ? type.GenericTypeArguments.SelectMany(Contents) :
        type.ContainsGenericParameters || type.IsPrimitive ? [] : [type];
}
