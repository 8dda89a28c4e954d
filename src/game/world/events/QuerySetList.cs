namespace ScriptedEvents;

/// <summary>The conditions of a spawner or a trigger gate: a list that must all hold, or <c>any:</c> with several such lists.</summary>
public sealed class QuerySetList : ReordableSOList, IReadsContent
{
    public override void InitInternal()
    {
        Gates.Prepare<EventTreeQuerySet>(this);
        Label = "Generic Query Set List";
    }

    public bool Validate() => Gates.Passes(this);

    void IReadsContent.Read(ContentNode node, ContentReader reader)
    {
        InitInternal();
        if (node.IsMap && (node["if"] ?? node["any"]) is not null)
            Gates.Read(this, node.AllowOnly("if", "any"), reader);
        else
            Gates.ReadSet(this, ShortForm.Steps(node), reader);
    }
}
