using System.Collections.Concurrent;
using System.Reflection;

namespace Umbrawake.Engine;

/// <summary>A method that a clip calls, written as <c>Method</c> or <c>Method(argument)</c>, either after <c>Object:</c>.</summary>
internal sealed class ClipCall
{
    private static readonly ConcurrentDictionary<(Type, string, bool), (MethodInvoker, Type?)?> _methods = [];

    private readonly ContentNode _node;
    private readonly string? _ownerPath;
    private readonly string _name;
    private readonly LateValue? _argument;

    public ClipCall(ContentNode node)
    {
        string[] parts = node.Text.TrimEnd(')').Split('(', 2);
        int colon = parts[0].IndexOf(':');
        _node = node;
        _ownerPath = colon < 0 ? null : parts[0][..colon];
        _name = parts[0][(colon + 1)..];
        _argument = parts is [_, { Length: > 0 } argument] ? new LateValue(node.WithText(argument)) : null;
    }

    /// <summary>Where it is written.</summary>
    public ContentNode Node => _node;

    /// <exception cref="ContentException">No component there has such a method, or the argument does not suit it.</exception>
    public Bound Bind(SceneObject root)
    {
        // Every new unit binds its calls as it first makes them, so the path is read apart once, here.
        SceneObject owner = _ownerPath is null ? root : ObjectBuilder.FindBeneath(root, _ownerPath, _node);
        foreach (Component component in owner.Components)
        {
            if (_methods.GetOrAdd((component.GetType(), _name, _argument is not null), FindMethod) is not var (method, parameter))
                continue;
            return new Bound(method, component, parameter is not null, parameter is null ? null : _argument!.As(parameter));
        }

        IEnumerable<string> known = owner.GetAll<Component>()
            .SelectMany(part => MemberAccess.Declared(part.GetType())).OfType<MethodInfo>().Select(info => info.Name);
        throw _node.WithText(_name).Unknown($"method with {(_argument is null ? "no" : "one")} argument on '{owner.Name}'", known);
    }

    /// <summary>Reads the argument for the method that the call would find on that object. A failure waits for the call.</summary>
    public void Ready(SceneObject root)
    {
        try
        {
            Bind(root);
        }
        catch (ContentException)
        {
            // Reported when the clip makes the call, if it still fails then.
        }
    }

    private static (MethodInvoker, Type?)? FindMethod((Type Owner, string Name, bool HasArgument) wanted)
    {
        // A unit whose template was built on the game's thread, unreadied, looks its calls up in play, for every component
        // before the one that has the method: gathering all of their members cost about 6 KB each time.
        MethodInfo? found = null;
        foreach (MethodInfo method in MemberAccess.MethodsNamed(wanted.Owner, wanted.Name))
        {
            if (method.GetParameters().Length == (wanted.HasArgument ? 1 : 0))
            {
                found = method;
                break;
            }
        }
        return found is null ? null : (MethodInvoker.Create(found), found.GetParameters().FirstOrDefault()?.ParameterType);
    }

    /// <summary>The call, ready to be made on one component.</summary>
    public sealed record Bound(MethodInvoker Method, Component Target, bool HasArgument, object? Argument)
    {
        public void Invoke() => _ = HasArgument ? Method.Invoke(Target, Argument) : Method.Invoke(Target);
    }
}
