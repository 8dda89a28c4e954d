using System.Runtime.InteropServices;

namespace Umbrawake.Engine;

internal interface IRosterMember
{
    int Place { get; set; }
}

/// <summary>A list whose members know their place, so that any of them can leave without a search.</summary>
internal sealed class Roster<T> where T : class, IRosterMember
{
    private readonly List<T> _members = [];

    public void Add(T member)
    {
        member.Place = _members.Count;
        _members.Add(member);
    }

    public void Remove(T member)
    {
        T last = _members[^1];
        last.Place = member.Place;
        _members[member.Place] = last;
        _members.RemoveAt(_members.Count - 1);
    }

    public Span<T>.Enumerator GetEnumerator() => CollectionsMarshal.AsSpan(_members).GetEnumerator();
}
