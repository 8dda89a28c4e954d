namespace Umbrawake.Engine;

/// <summary>
/// One thing that animation writes, named as <c>member</c>, <c>Component.member</c> or either after <c>Object:</c>.
/// The member <c>active</c> switches the object.
/// </summary>
internal readonly struct Channel(object target, MemberAccess? member)
{
    public const string Active = "active";

    private static readonly object _true = true;
    private static readonly object _false = false;

    public bool IsBound => target is not null;

    public bool IsSwitch => member is null;

    public Type Type => member?.Type ?? typeof(bool);

    /// <exception cref="ContentException">The root has no such thing.</exception>
    public static Channel Bind(SceneObject root, ContentNode name)
    {
        SceneObject owner = FindOwner(root, name, out string path);
        if (path == Active)
            return new Channel(owner, null);

        int dot = path.IndexOf('.');
        string memberName = path[(dot + 1)..];
        Type kind = dot < 0 ? typeof(Component) : ContentReader.ReadType(name.WithText(path[..dot]), typeof(Component));
        foreach (Component component in owner.Components)
        {
            if (kind.IsInstanceOfType(component) && MemberAccess.Find(component.GetType(), memberName) is { } found)
                return new Channel(component, found);
        }
        if (dot < 0 && MemberAccess.Find(typeof(SceneObject), memberName) is { } own)
            return new Channel(owner, own);

        IEnumerable<string> known =
            owner.GetAll<Component>().SelectMany(part => MemberAccess.MembersOf(part.GetType())).Select(info => info.Name);
        throw name.WithText(memberName).Unknown($"member of '{owner.Name}'", known);
    }

    /// <summary>The object before the colon, or the root itself when there is none.</summary>
    public static SceneObject FindOwner(SceneObject root, ContentNode name, out string rest)
    {
        int colon = name.Text.Split('(')[0].IndexOf(':');
        rest = name.Text[(colon + 1)..];
        return colon < 0 ? root : ObjectBuilder.FindBeneath(root, name.Text[..colon], name);
    }

    public object? Read() => member is not null ? member.Read(target) : ((SceneObject)target).IsActive ? _true : _false;

    public void Write(object? value)
    {
        if (member is null)
            ((SceneObject)target).SetActive((bool)value!);
        else
            member.Write(target, value);
    }
}

/// <summary>A value as it is written in a file, read once the type that it must have is known.</summary>
internal sealed class LateValue(ContentNode node)
{
    public ContentNode Node => node;

    // The builder may read it while the game uses it: the type and the value are replaced together.
    private Reading? _read;

    public object? As(Type type)
    {
        Reading? read = Volatile.Read(ref _read);
        if (read is null || read.Type != type)
            Volatile.Write(ref _read, read = new Reading(type, new ContentReader(Assets.Library).Read(type, node)));
        return read.Value;
    }

    private sealed record Reading(Type Type, object? Value);
}
