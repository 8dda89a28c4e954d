/*
 * Puts conditions on the ways between dialogue nodes. Each transition gets its own query set in
 * InitInternal, and DialogueDataSO calls Validate when a node completes, so conditions are judged
 * at that moment and not when the dialogue starts.
 */
namespace UmbrawakeDialogue;

/// <summary>Leads from one node of a dialogue to the next, if its conditions hold.</summary>
public sealed class DialogueTransition : GatedLink
{
    public override void InitInternal() => _querySetList = Gates.Create<DialogueQuerySet>(this);

    public bool Validate() => Gates.Passes(_querySetList);
}

/// <summary>Dialogue conditions that must all hold.</summary>
public sealed class DialogueQuerySet : StoryConditionSet
{
    /// <summary>
    /// A new condition class must be listed here too, since InitInternal hands the set only these
    /// kinds.
    /// </summary>
    private static readonly SOListContentType[] _kinds =
    [
        new(typeof(DialogueQueryCheckFlagFloat), "Check Float Flag"),
        new(typeof(DialogueQueryCheckFlagBool), "Check Bool Flag"),
        new(typeof(DialogueQueryMoonhunger), "Check Moonhunger"),
    ];

    public override void InitInternal()
    {
        SetAvailableElementTypes(_kinds);
        Label = "Query Set";
    }
}

public sealed class DialogueQueryCheckFlagFloat : EventTreeQueryCheckFlagFloat
{
    protected override string LogName => "DialogueQueryCheckFlag";
}

public sealed class DialogueQueryCheckFlagBool : EventTreeQueryCheckFlagBool;

public sealed class DialogueQueryMoonhunger : StoryCondition
{
    protected override bool Test() => SavesHandler.ActiveSave.WorldData.MoonhungerActive;
}
