namespace Umbrawake.Piloting;

/// <summary>
/// <c>X</c>, <c>X,Y</c>, or the nearest thing of a name, which an offset may follow: <c>Lever -0.4</c>, <c>here 2,1</c>.
/// </summary>
internal sealed class Place
{
    private const string Here = "here";

    private readonly string? _name;
    private readonly Vector2 _offset;

    public Place(string text)
    {
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string[] numbers = words[^1].Split(',');
        bool hasNumbers = Phrase.IsNumber(numbers[0], out _offset.X);
        HasHeight = hasNumbers && numbers.Length == 2 && Phrase.IsNumber(numbers[1], out _offset.Y);
        if (words.Length > (hasNumbers ? 1 : 0))
            _name = string.Join(' ', hasNumbers ? words[..^1] : words).Trim('"');
        HasHeight |= _name is not (null or Here);
    }

    public bool HasHeight { get; }

    /// <summary>Where the place is from now on, following its thing. Null while there is no such thing.</summary>
    public Func<Vector2>? Locate()
    {
        if (_name is null or Here)
        {
            Vector2 point = _name is null ? _offset.WithY(HasHeight ? _offset.Y : Hero.Feet.Y) : Hero.Feet + _offset;
            return () => point;
        }
        return Situation.Find(_name).FirstOrDefault() is { } thing ? () => thing.Position + _offset : null;
    }

    public string Complain() =>
        $"there is no '{_name}'{Spelling.Hint(_name!, Situation.LiveObjects.Select(thing => thing.Name))}";
}
