/*
 * Ties enum members and languages to the localization terms that show them. The tables for window
 * modes, bosses, currencies, vendors and speakers are filled once, when the class initialises, by
 * TermsUnder, which joins a prefix to each member's name; the language labels are written out by
 * hand. NameTerms reads the enum tables to find the term of a name and to check that it has a
 * translation. The remaining lists hold the spellings of the languages in the term files, on Steam
 * and on the Switch.
 */
namespace Umbrawake.Foundation;

public static partial class Constants
{
    public static class Localization
    {
        public const float SpriteFontSize = 13.3f;

        /// <summary>The term whose translation is the path of a language's font.</summary>
        public const string kFontTerm = "LOC_FONT";

        /// <summary>
        /// Gland has two terms, one for each grammatical number, so this cannot stand in for
        /// ECurrencyType, which has a single Gland.
        /// </summary>
        public enum ECurrencyTermType { BonePowder, GlandSingular, GlandPlural }

        /// <summary>The vendors. Saves store the numbers.</summary>
        public enum EShopNames { TheFirstOne, Vladislava, Karina }

        public enum ENpcNames
        {
            None, Doppelganger, Adelinka, Chokran, Etalag, Gargoyle, Horpyna, Ion, Karina, KingDrahan, Yadwiga, TheFirstOne,
            RedIrma, Yarema, Vladislava, Wanda, Sculptor, Laios, GreyIrma, Incognoto, Gargoyle_1, Gargoyle_2, StrayClayborn,
            TheHead, KindSister,
        }

        /// <summary>
        /// Keyed by the values of LanguageLocNames, not by the ends of the terms: "Spanish (Latin
        /// Americas)" leads to "UI/Options/Language/Spanish". A language added there needs an entry
        /// here too, or indexing by it throws.
        /// </summary>
        public static readonly IReadOnlyDictionary<string, string> LanguageLabelTerms = new Dictionary<string, string>
        {
            [LanguageLocNames.English] = "UI/Options/Language/English",
            [LanguageLocNames.French] = "UI/Options/Language/French",
            [LanguageLocNames.German] = "UI/Options/Language/German",
            [LanguageLocNames.Spanish] = "UI/Options/Language/Spanish",
            [LanguageLocNames.Japanese] = "UI/Options/Language/Japanese",
            [LanguageLocNames.Chinese] = "UI/Options/Language/Chinese",
            [LanguageLocNames.Ukrainian] = "UI/Options/Language/Ukrainian",
            [LanguageLocNames.Turkish] = "UI/Options/Language/Turkish",
            [LanguageLocNames.BrazilianPortuguese] = "UI/Options/Language/BrazilianPortuguese",
        };

        public static readonly IReadOnlyDictionary<EWindowMode, string> FullcreenModeLabelTerms =
            TermsUnder<EWindowMode>("UI/Options/WindowMode/");

        public static readonly IReadOnlyDictionary<EBossNames, string> BossNamesTerms =
            TermsUnder<EBossNames>("UI/BossHealthbars/");

        public static readonly IReadOnlyDictionary<ECurrencyTermType, string> CurrencyTerms =
            TermsUnder<ECurrencyTermType>("Currency/");

        public static readonly IReadOnlyDictionary<EShopNames, string> ShopNameTerms = TermsUnder<EShopNames>("ShopNames/");

        /// <summary>
        /// Copies the generated table, then replaces two entries. The empty term of None makes
        /// NameTermAttribute skip it, and Incognoto needs its own line because its term is spelled
        /// differently from the member.
        /// </summary>
        public static readonly IReadOnlyDictionary<ENpcNames, string> NpcNameTerms =
            new Dictionary<ENpcNames, string>(TermsUnder<ENpcNames>("NPCNames/"))
            {
                [ENpcNames.None] = "",
                [ENpcNames.Incognoto] = "NPCNames/Incognito",
            };

        /// <summary>
        /// The member's name goes into the key, so BonePowder under "Currency/" gives
        /// "Currency/BonePowder", and renaming a member changes the term that is looked up. The
        /// prefix must bring its own slash. Two members with the same number would throw here as a
        /// duplicate key.
        /// </summary>
        private static Dictionary<T, string> TermsUnder<T>(string prefix) where T : struct, Enum =>
            Enum.GetValues<T>().ToDictionary(member => member, member => prefix + member);

        /// <summary>The languages as the term files and the options file name them.</summary>
        public static class LanguageLocNames
        {
            public const string English = "English";
            public const string Spanish = "Spanish (Latin Americas)";
            public const string German = "German";
            public const string French = "French";
            public const string Japanese = "Japanese";
            public const string Chinese = "Chinese (Simplified)";
            public const string Ukrainian = "Ukrainian";
            public const string Turkish = "Turkish";
            public const string BrazilianPortuguese = "Brazilian Portuguese";
        }

        public static class SteamLanguages
        {
            public const string English = "english";
            public const string SpanishLatAm = "latam";
            public const string German = "german";
            public const string French = "french";
            public const string Japanese = "japanese";
            public const string ChineseSimplified = "schinese";
            public const string Ukrainian = "ukrainian";
            public const string Turkish = "turkish";
            public const string BrazilianPortuguese = "brazilian";
        }

        /// <summary>
        /// Codes without a region: "pt" and "zh" answer to what LanguageLocNames calls Brazilian
        /// Portuguese and Chinese (Simplified). Ukrainian and Turkish have no code here.
        /// </summary>
        public static class SwitchLanguages
        {
            public const string English = "en";
            public const string Spanish = "es";
            public const string German = "de";
            public const string French = "fr";
            public const string Japanese = "ja";
            public const string Chinese = "zh";
            public const string BrazilianPortuguese = "pt";
        }
    }
}
