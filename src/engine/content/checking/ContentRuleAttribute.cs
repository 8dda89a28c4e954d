namespace Umbrawake.Engine;

/// <summary>A rule for the values of a text member, or of a list or map of texts, that the content check applies.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class ContentRuleAttribute : Attribute
{
    /// <summary>Reports or throws if the value, which is never empty, breaks the rule.</summary>
    public abstract void Check(ContentNode value, ContentReader reader);
}
