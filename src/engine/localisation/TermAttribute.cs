namespace Umbrawake.Engine;

/// <summary>Marks a text member that names a term, so that the content check looks it up.</summary>
public sealed class TermAttribute : ContentRuleAttribute
{
    public override void Check(ContentNode value, ContentReader reader)
    {
        if (Localization.Table.Find(value.Text) is null)
            throw value.Unknown("term", Localization.Table.Terms);
    }
}
