namespace ScriptedEvents;

/// <summary>Starts its target event when its source completes, if its conditions hold.</summary>
public sealed class EventTreeTransition : GatedLink
{
    public override void InitInternal() => _querySetList = Gates.Create<EventTreeQuerySet>(this);

    public bool Validate() => Gates.Passes(_querySetList);
}
