namespace Umbrawake.Units;

/// <summary>A test that can be turned round. Behaviours, event trees and dialogues each have a family of them.</summary>
public abstract class Condition : ScriptableObjectNestable
{
    /// <summary>Whether the condition's answer is turned around.</summary>
    [Authored] protected bool _negate;

    public void Negate() => _negate = !_negate;
}

/// <summary>A set of conditions about the save, which holds when all of them do.</summary>
public abstract class StoryConditionSet : ReordableSOList
{
    public bool Validate() => _list.TrueForAll(static condition => ((StoryCondition)condition).Validate(null));
}

/// <summary>A condition that needs nothing but the game's state.</summary>
public abstract class StoryCondition : Condition
{
    public virtual bool Validate(object? payload) => Test() != _negate;

    protected virtual bool Test() => true;
}

/// <summary>A gate is a list of condition sets: it passes when it is empty, or when any one set holds.</summary>
public static class Gates
{
    private const string Not = "not ";

    public static ReordableSOList Create<TSet>(DataAsset owner, string name = "TransitionQuerySets") where TSet : ReordableSOList
    {
        ReordableSOList gate = ScriptableObjectNestable.CreateNestedInstance<ReordableSOList>(owner, name);
        Prepare<TSet>(gate);
        return gate;
    }

    public static void Prepare<TSet>(ReordableSOList gate) where TSet : ReordableSOList
    {
        gate.SetAvailableElementTypes([new(typeof(TSet), "Query Set")]);
        gate.Label = "Query Set List";
    }

    /// <summary>For a gate of <see cref="StoryConditionSet"/>s.</summary>
    public static bool Passes(ReordableSOList gate) =>
        gate.GetCount() == 0 || gate.List.Exists(static set => ((StoryConditionSet)set).Validate());

    /// <summary>Reads a map's <c>if</c> (conditions that must all hold) and <c>any</c> (a list of such lists).</summary>
    public static void Read(ReordableSOList gate, ContentNode map, ContentReader reader)
    {
        if (map["if"] is { } all)
            ReadSet(gate, ShortForm.Steps(all), reader);
        foreach (ContentNode alternative in map["any"]?.Items ?? [])
            ReadSet(gate, ShortForm.Steps(alternative), reader);
    }

    /// <summary>Makes the gate pass exactly when the conditions do not all hold.</summary>
    public static void ReadOpposite(ReordableSOList gate, ContentNode conditions, ContentReader reader)
    {
        foreach (ContentEntry condition in ShortForm.Steps(conditions))
            ReadSet(gate, [condition], reader, opposite: true);
    }

    public static void ReadSet(ReordableSOList gate, IEnumerable<ContentEntry> conditions, ContentReader reader, bool opposite = false)
    {
        ReordableSOList.SOListContentType setKind = gate.GetAvailableElementTypes()[0];
        var set = (ReordableSOList)gate.AddNew(setKind.ToType()!, setKind.Label)!;
        foreach ((ContentNode label, ContentNode value) in conditions)
        {
            reader.Try(() =>
            {
                bool isNegated = label.Text.StartsWith(Not, StringComparison.Ordinal);
                var condition = (Condition)set.AddLabelled(isNegated ? label.WithText(label.Text[Not.Length..]) : label);
                ShortForm.Read(condition, value, reader);
                if (isNegated != opposite)
                    condition.Negate();
            });
        }
    }
}
