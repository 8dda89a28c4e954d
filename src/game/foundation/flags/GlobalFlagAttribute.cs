namespace SaveSystem;

/// <summary>Marks an authored text, or list of texts, as flag names: the content check finds undeclared ones.</summary>
public sealed class GlobalFlagAttribute : ContentRuleAttribute
{
    public override void Check(ContentNode value, ContentReader reader) => reader.Later(() =>
    {
        FlagDictionarySO known = Assets.Load<FlagDictionarySO>(FlagDictionarySO.ContentPath);
        if (!known.FlagExisting(value.Text))
            throw value.Unknown($"flag of {FlagDictionarySO.ContentPath}.yaml", known.Flags);
    });
}
