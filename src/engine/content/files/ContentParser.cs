/*
 * Pulls YAML events from the parser one at a time and builds a tree of nodes, each holding its
 * file, line and column. Parse makes a fresh instance per text, so anchors never carry over
 * between files. ReadNode calls itself through ReadItems and ReadEntries, and each call must
 * consume exactly its own events, end event included.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Umbrawake.Engine;

/// <summary>Turns YAML text into content nodes.</summary>
public sealed class ContentParser
{
    private readonly Dictionary<AnchorName, ContentNode> _anchors = [];
    private readonly Parser _parser;
    private readonly string _file;

    private ContentParser(string text, string file) => (_parser, _file) = (new Parser(new StringReader(text)), file);

    /// <param name="text">The file's text.</param>
    /// <param name="file">Its path beneath the content folder, for errors and for relative paths.</param>
    public static ContentNode Parse(string text, string file)
    {
        var parser = new ContentParser(text, file);
        try
        {
            return parser.ReadDocument();
        }
        catch (YamlException exception)
        {
            // The null node only carries the place, so that a syntax error reads like other
            // content errors.
            throw parser.At(exception.Start, null).Error(exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up like this on some brackets that are never closed.
            throw parser.At(parser._parser.Current?.End ?? Mark.Empty, null).Error("a bracket or a quote after here is not closed");
        }
    }

    private ContentNode ReadDocument()
    {
        _parser.Consume<StreamStart>();
        if (!_parser.TryConsume<DocumentStart>(out _))
            return new ContentNode(_file, 1, 1, null);

        ContentNode root = ReadNode();
        _parser.Consume<DocumentEnd>();
        // A second document in the same text fails here.
        _parser.Consume<StreamEnd>();
        return root;
    }

    private ContentNode ReadNode()
    {
        // An alias yields the very node that its anchor marked, not a copy, so its line is the
        // anchor's.
        if (_parser.TryConsume<AnchorAlias>(out AnchorAlias? alias))
            return _anchors.GetValueOrDefault(alias.Value) ?? throw At(alias.Start, null).Error($"no anchor '&{alias.Value}' above");

        NodeEvent start = _parser.Consume<NodeEvent>();
        ContentNode node = At(start.Start, start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => null,
            Scalar scalar => string.Intern(scalar.Value),
            SequenceStart => ReadItems(),
            _ => ReadEntries(),
        });
        // Stored only after the children are read, so a node cannot contain itself. A repeated
        // name replaces the earlier anchor for later aliases.
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = node;
        return node;
    }

    private ContentNode[] ReadItems()
    {
        var items = new List<ContentNode>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return [.. items];
    }

    private ContentEntry[] ReadEntries()
    {
        var entries = new List<ContentEntry>();
        var keys = new HashSet<string>();
        ContentNode? merged = null;
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            Scalar key = _parser.Consume<Scalar>();
            var entry = new ContentEntry(At(key.Start, string.Intern(key.Value)), ReadNode());
            if (!keys.Add(entry.Key))
                throw entry.KeyNode.Error($"'{entry.Key}' is given twice");

            if (entry.Key == "<<")
                merged = entry.Value;
            else
                entries.Add(entry);
        }
        // Filtering waits until all keys are known, so '<<' may stand anywhere. The map's own keys
        // win: merging {a: 1, b: 2} into {b: 3} gives a: 1, b: 3.
        return merged is null ? [.. entries] : [.. merged.Entries.Where(entry => !keys.Contains(entry.Key)), .. entries];
    }

    private ContentNode At(Mark mark, object? value) => new(_file, (int)mark.Line, (int)mark.Column, value);
}
