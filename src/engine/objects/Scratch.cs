namespace Umbrawake.Engine;

/// <summary>A list borrowed for the length of a <c>using</c> block, for re-entrant code that must leave no garbage.</summary>
public readonly struct Scratch<T> : IDisposable
{
    [ThreadStatic] private static Stack<List<T>>? _spare;

    private Scratch(List<T> list) => List = list;

    public List<T> List { get; }

    public static Scratch<T> Borrow() => new(_spare is { Count: > 0 } ? _spare.Pop() : []);

    public void Dispose()
    {
        List.Clear();
        (_spare ??= []).Push(List);
    }
}
