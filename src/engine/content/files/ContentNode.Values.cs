using System.Globalization;

namespace Umbrawake.Engine;

public sealed partial class ContentNode
{
    public float AsFloat() => TryFloat(out float value) ? value : throw Expected("a number");

    public bool TryFloat(out float value) =>
        float.TryParse(_value as string, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && !float.IsNaN(value);

    public int AsInt() =>
        int.TryParse(_value as string, CultureInfo.InvariantCulture, out int value) ? value : throw Expected("a whole number");

    public bool AsBool() => _value switch
    {
        "true" => true,
        "false" => false,
        _ => throw Expected("true or false"),
    };

    /// <summary>The items of a list whose length must lie in a range.</summary>
    public IReadOnlyList<ContentNode> AsList(int fewest, int most) =>
        _value is ContentNode[] items && items.Length >= fewest && items.Length <= most
            ? items
            : throw Error(fewest == most ? $"expected a list of {fewest} values" : $"expected a list of {fewest} to {most} values");

    public float[] AsFloats(int fewest, int most) => [.. AsList(fewest, most).Select(item => item.AsFloat())];

    public Vector2 AsVector2() => new(AsFloats(2, 2));

    /// <summary>Reads <c>rrggbb</c>, <c>rrggbbaa</c> or a list of three or four numbers.</summary>
    public Color AsColor()
    {
        if (!IsList)
            return Color.TryParse(_value as string, out Color color) ? color : throw Expected("a colour such as cf4f1c");

        float[] channels = AsFloats(3, 4);
        return new Color(channels[0], channels[1], channels[2], channels.Length > 3 ? channels[3] : 1f);
    }

    public T AsEnum<T>() where T : struct, Enum => (T)AsEnum(typeof(T));

    /// <summary>Reads a member by its name, in any case; a list joins the members of a set of flags.</summary>
    public object AsEnum(Type type)
    {
        if (IsList && type.IsDefined(typeof(FlagsAttribute), false))
            return Enum.ToObject(type, Items.Aggregate(0L, (bits, item) => bits | Convert.ToInt64(item.AsEnum(type), null)));

        string[] names = Enum.GetNames(type);
        string name = names.FirstOrDefault(name => name.Equals(Text, StringComparison.OrdinalIgnoreCase))
            ?? throw Unknown(type.Name, names);
        return Enum.Parse(type, name);
    }

    /// <summary>Reads a path beneath the content folder; one that starts with <c>./</c> or <c>../</c> is taken from this file.</summary>
    public string AsPath()
    {
        if (!Text.StartsWith("./", StringComparison.Ordinal) && !Text.StartsWith("../", StringComparison.Ordinal))
            return Text;

        List<string> parts = [.. File.Split('/')[..^1]];
        foreach (string part in Text.Split('/'))
        {
            if (part == ".." && parts.Count == 0)
                throw Error($"'{Text}' leads out of the content folder");
            if (part == "..")
                parts.RemoveAt(parts.Count - 1);
            else if (part != ".")
                parts.Add(part);
        }
        return string.Join('/', parts);
    }
}
