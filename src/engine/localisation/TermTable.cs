/*
 * Reads the term files once, in the constructor, and then answers lookups from a dictionary.
 * ReadGroup walks nested maps and joins their keys with slashes, ReadTerm checks a term's texts
 * and stores them, and Try collects what they throw in Faults. A stored array has one text for
 * each entry of Languages, in that order, so an index into one fits the other.
 */
using System.Text.RegularExpressions;

namespace Umbrawake.Engine;

/// <summary>The terms of all <c>.terms.yaml</c> files. A faulty term is left out and noted for the content check.</summary>
internal sealed partial class TermTable
{
    public const string FileEnding = ".terms.yaml";

    public static readonly (string Key, string Name)[] Languages = [("en", "English"), ("es", "Spanish (Latin Americas)")];

    private static readonly string[] _languageKeys = [.. Languages.Select(language => language.Key)];

    private readonly Dictionary<string, ContentNode[]> _texts = [];

    public TermTable()
    {
        foreach (string file in ContentFiles.EndingIn(FileEnding))
            Try(() => ReadGroup("", ContentFiles.Parse(file)));
    }

    public List<ContentException> Faults { get; } = [];

    public IEnumerable<string> Terms => _texts.Keys;

    /// <summary>The term's texts, in the order of <see cref="Languages"/>.</summary>
    public ContentNode[]? Find(string? term) => term is null ? null : _texts.GetValueOrDefault(term);

    public IEnumerable<ContentNode> TextsOf(int language) => _texts.Values.Select(texts => texts[language]);

    private void ReadGroup(string prefix, ContentNode group)
    {
        foreach (ContentEntry entry in group.Entries)
        {
            // Each entry has its own Try, so a faulty term does not stop its neighbours from being
            // read.
            Try(() =>
            {
                // A map with any language key is a term, otherwise a group: play with en and es
                // inside menu becomes menu/play.
                if (entry.Value.IsMap && !entry.Value.Entries.Any(inner => _languageKeys.Contains(inner.Key)))
                    ReadGroup($"{prefix}{entry.Key}/", entry.Value);
                else
                    ReadTerm(prefix + entry.Key, entry.Value);
            });
        }
    }

    private void ReadTerm(string term, ContentNode node)
    {
        node.AllowOnly(_languageKeys);
        ContentNode[] texts = [.. Languages.Select(language => node[language.Key] is { IsScalar: true, Text.Length: > 0 } text
            ? text
            : throw node.Error($"the term '{term}' has no text in {language.Name} ('{language.Key}')"))];

        // Compares sets, so the order and repetition of placeholders may differ between languages.
        if (texts.FirstOrDefault(text => !PlaceholdersOf(text).SetEquals(PlaceholdersOf(texts[0]))) is { } odd)
            throw odd.Error($"the term '{term}' does not have the same placeholders in every language");
        // The term read first stays.
        if (!_texts.TryAdd(term, texts))
            throw node.Error($"the term '{term}' is also in {_texts[term][0].File}");
    }

    private static HashSet<string> PlaceholdersOf(ContentNode text) => [.. Placeholder().Matches(text.Text).Select(m => m.Value)];

    /// <summary>
    /// Stops after the digits, so {0} and {0:N1} count as the same placeholder.
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();

    private void Try(Action read)
    {
        try
        {
            read();
        }
        catch (ContentException fault)
        {
            Faults.Add(fault);
        }
    }
}
