namespace Umbrawake.Engine;

/// <summary>The running components that want one of the repeating callbacks, in their order.</summary>
internal sealed class CallbackRound(ECallback callback)
{
    private readonly List<Component> _members = [];
    private readonly List<Component> _joining = [];

    public void Enlist(Component component)
    {
        if ((component.Traits.Rounds & callback) == 0 || (component.Listed & callback) != 0)
            return;

        component.Listed |= callback;
        _joining.Add(component);
    }

    /// <summary>Calls the members, and drops those that have stopped running on the way.</summary>
    public void Run()
    {
        if (_joining.Count > 0)
        {
            _members.AddRange(_joining);
            _joining.Clear();
            ComponentTraits.Sort(_members);
        }

        int kept = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            Component member = _members[i];
            if (!member.IsRunning)
            {
                member.Listed &= ~callback;
                continue;
            }

            if (kept != i)
                _members[kept] = member;
            kept++;
            if (member.HasStarted)
                member.Call(callback);
        }
        _members.RemoveRange(kept, _members.Count - kept);
    }

    public void Clear()
    {
        _members.Clear();
        _joining.Clear();
    }
}
