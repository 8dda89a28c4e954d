namespace Umbrawake.Foundation;

/// <summary>
/// Marks a name of which the game makes a term to show, such as a vendor's or a speaker's: the content check looks that term up,
/// since a missing one would show its bare key in the game.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NameTermAttribute(Type names) : ContentRuleAttribute
{
    public override void Check(ContentNode value, ContentReader reader)
    {
        // A name that is not among the enum's is the reader's to report.
        if (Enum.TryParse(names, value.Text, out object? name) && NameTerms.Of(name) is { Length: > 0 } term)
            NameTerms.Require(term, value);
    }
}

/// <summary>The terms that the game builds from names, and the rule that each of them exists.</summary>
public static class NameTerms
{
    /// <summary>The term that shows a name of one of the enums that the game makes terms of; empty for one that shows nothing.</summary>
    public static string? Of(object name) => name switch
    {
        Constants.EBossNames boss => Constants.Localization.BossNamesTerms[boss],
        Constants.Localization.ENpcNames speaker => Constants.Localization.NpcNameTerms[speaker],
        Constants.Localization.EShopNames vendor => Constants.Localization.ShopNameTerms[vendor],
        _ => null,
    };

    /// <summary>The terms that the code builds from the members of its own enums, which every game may show.</summary>
    private static IEnumerable<string> BuiltByCode =>
    [
        .. Constants.Localization.FullcreenModeLabelTerms.Values,
        .. Constants.Localization.CurrencyTerms.Values,
        .. Constants.Localization.ShopNameTerms.Values,
        .. Enum.GetNames<SkillTree.SkillTreeSO.ESpellState>().Append("Ready").Append("TooDear")
            .Select(state => $"UI/CharacterScreen/Skills/{state}"),
        .. Enum.GetNames<Input.TouchEditBar.EInfo>().Select(info => $"Touch/Info/{info}"),
    ];

    [ContentCheck]
    private static void CheckTermsBuiltByCode(ContentReader reader)
    {
        foreach (string term in BuiltByCode.Where(term => Localization.Translate(term) is null))
        {
            reader.Report(new ContentException("content", $"the game builds the term '{term}', which no .terms.yaml has; the rule: "
                + "every term that the code makes of a name has it in both languages"));
        }
    }

    /// <summary>Terms are read in both languages or not at all, so one that exists has both.</summary>
    public static void Require(string term, ContentNode where)
    {
        if (Localization.Translate(term) is null)
            throw where.Error($"the game shows this as the term '{term}', which no .terms.yaml has; the rule: every name that the "
                + "game turns into a term has it in both languages");
    }
}
