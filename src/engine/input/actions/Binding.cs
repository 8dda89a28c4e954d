using System.Globalization;

namespace Umbrawake.Engine;

/// <summary>What feeds an action: one control, the head of a composite, or one part of the composite before it.</summary>
public sealed class Binding
{
    private const string AxisComposite = "1DAxis";
    private const string AnalogueMode = "mode=2";

    internal Binding(string id, string path, string name = "", string processors = "", bool isComposite = false, bool isPart =
        false)
    {
        (Id, Path, Name, IsComposite, IsPartOfComposite) = (id, path, name, isComposite, isPart);
        Control = ControlPath.Parse(path);
        IsVector = isComposite && path != AxisComposite;
        IsAnalogue = path.Contains(AnalogueMode, StringComparison.Ordinal);
        DeadZone = ReadDeadZone(processors);
    }

    /// <summary>Stays the same from build to build, because saved overrides refer to it.</summary>
    public string Id { get; }

    /// <summary>For a part: "negative", "positive", "up", "down", "left" or "right".</summary>
    public string Name { get; }

    /// <summary>The default control, or the kind of composite.</summary>
    public string Path { get; }

    /// <summary>The control that the player has chosen instead, or null.</summary>
    public string? OverridePath
    {
        get;
        set
        {
            field = value;
            Control = ControlPath.Parse(EffectivePath);
        }
    }

    public string EffectivePath => OverridePath ?? Path;

    public bool IsComposite { get; }

    public bool IsPartOfComposite { get; }

    /// <summary>Null for the head of a composite and for a path that names no control.</summary>
    public ControlPath? Control { get; private set; }

    internal bool IsVector { get; }

    /// <summary>Whether a vector composite passes on how far its parts are pushed, and not just that they are.</summary>
    internal bool IsAnalogue { get; }

    internal DeadZone? DeadZone { get; }

    /// <summary>Reads "AxisDeadzone(min=0.5,max=0.5)" or "StickDeadzone"; for a single axis the two are the same.</summary>
    internal static DeadZone? ReadDeadZone(string processors)
    {
        if (!processors.Contains("Deadzone", StringComparison.Ordinal))
            return null;

        string[] words = processors.Split('(', ')', ',', '=');
        return new DeadZone(Number("min", 0.125f), Number("max", 0.925f));

        float Number(string name, float usual) =>
            Array.IndexOf(words, name) is >= 0 and int at ? float.Parse(words[at + 1], CultureInfo.InvariantCulture) : usual;
    }
}
