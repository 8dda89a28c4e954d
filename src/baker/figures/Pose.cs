namespace Umbrawake.Baker;

/// <summary>A part that a figure puts in a place such as its hand, with the line that chose it, where a wrong name is told.</summary>
public sealed record Choice(string Part, ContentNode Where);

/// <summary>The values of a figure's channels, and its choices among parts, at one moment.</summary>
public sealed record Pose(Dictionary<string, float> Channels, Dictionary<string, Choice> Choices)
{
    /// <summary>The pose that names every channel and choice, with its value at rest.</summary>
    public static Pose Declare(ContentNode figure)
    {
        var rest = new Variables { ["spin"] = 0f, ["stretch"] = 1f, ["grounded"] = 1f, ["fade"] = 0f, ["tone"] = 0f };
        rest.Set("wind", [0f, 0f]);
        rest.Set("shift", [0f, 0f]);
        foreach ((string name, ContentNode value) in figure.Section("channels"))
            rest.Set(name, Formula.Evaluate(value.Text, rest, value));
        return new Pose(
            rest.Names.ToDictionary(name => name, name => rest[name]),
            figure.Section("choices").ToDictionary(choice => choice.Name, choice => new Choice(choice.Value.Text, choice.Value)));
    }

    /// <summary>This pose with one setting of a line: "lean=10", "hand=4,-8", "held=axe", or with "+" first, a change.</summary>
    public Pose With(string name, string text, Variables time, ContentNode where)
    {
        if (Choices.ContainsKey(name))
            return this with { Choices = new(Choices) { [name] = new Choice(text, where) } };
        bool relative = text.StartsWith('+');
        float[] values = Formula.Evaluate(relative ? text[1..] : text, time, where);
        string[] keys = Channels.ContainsKey(name) ? [name]
            : Channels.ContainsKey(name + ".x") ? [name + ".x", name + ".y"]
            : throw where.Unknown("channel", name, Channels.Keys.Select(key => key.Split('.')[0]).Concat(Choices.Keys));
        if (keys.Length != values.Length)
            throw where.Error($"'{name}' takes {keys.Length} number(s)");
        var channels = new Dictionary<string, float>(Channels);
        foreach ((string key, float value) in keys.Zip(values))
            channels[key] = relative ? channels[key] + value : value;
        return this with { Channels = channels };
    }

    public Pose Towards(Pose other, float amount) => this with
    {
        Channels = Channels.ToDictionary(pair => pair.Key, pair => float.Lerp(pair.Value, other.Channels[pair.Key], amount)),
    };

    public Variables Over(Variables outer)
    {
        var variables = new Variables(outer);
        foreach ((string name, float value) in Channels)
            variables[name] = value;
        return variables;
    }
}
