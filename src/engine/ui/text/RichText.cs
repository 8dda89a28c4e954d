/*
 * Turns a tagged string into a flat list of tokens, each carrying the style in force where it
 * stands, so that later steps need not know about tags. Parse walks the text with one RichText as
 * the running style, and TryApply changes that style or adds a token of its own. Styles do not
 * nest: a closing tag goes back to the default, not to the value before.
 */
using System.Globalization;

namespace Umbrawake.Engine;

/// <summary>A letter or an inline picture, with the style that the tags around it gave it.</summary>
/// <param name="Size">The font size asked for, or 0.</param>
internal readonly record struct TextToken(char Letter, string? Icon, Color? Color, bool Bold, bool NoBreak, float Size);

/// <summary>Reads the tags b, color, size, nobr, br and sprite. Anything else in angle brackets is ordinary text.</summary>
internal struct RichText
{
    private const string IconPrefix = "sprite name=";

    private Color? _color;
    private bool _bold;
    private bool _noBreak;
    private float _size;

    public static void Parse(ReadOnlySpan<char> text, List<TextToken> tokens)
    {
        var style = new RichText();
        tokens.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            // The offset of '>' counts from i, so adding it lands on that bracket and the loop
            // steps past it. In "1 < 2" followed by a bold tag, the first '<' reaches to the end
            // of that tag, matches nothing and becomes a letter; the bold tag is then still read
            // on its own.
            if (text[i] == '<' && text[i..].IndexOf('>') is > 0 and int end && style.TryApply(text[(i + 1)..(i + end)], tokens))
                i += end;
            else
                tokens.Add(style.Token(text[i]));
        }
    }

    private readonly TextToken Token(char letter, string? icon = null) => new(letter, icon, _color, _bold, _noBreak, _size);

    /// <summary>
    /// False means that nothing was changed or added, and the caller then shows the bracket as
    /// text.
    /// </summary>
    private bool TryApply(ReadOnlySpan<char> tag, List<TextToken> tokens)
    {
        switch (tag)
        {
            case "b" or "/b":
                _bold = tag[0] != '/';
                return true;
            case "nobr" or "/nobr":
                _noBreak = tag[0] != '/';
                return true;
            case "br":
                tokens.Add(Token('\n'));
                return true;
            case "/color":
                _color = null;
                return true;
            case "/size":
                _size = 0f;
                return true;
        }

        if (tag.StartsWith(IconPrefix))
        {
            // The quotes around the name are optional. The letter is a null character, which is
            // looked up in the font if no picture has the name.
            tokens.Add(Token('\0', tag[IconPrefix.Length..].Trim('"').ToString()));
            return true;
        }
        if (tag.StartsWith("color=") && ReadColor(tag["color=".Length..]) is { } color)
        {
            _color = color;
            return true;
        }
        // The invariant culture reads "12.5" alike whatever the player's regional settings.
        if (tag.StartsWith("size=") && float.TryParse(tag["size=".Length..], CultureInfo.InvariantCulture, out float size))
        {
            _size = size;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Null for a value that is neither a listed name nor a readable colour, which leaves the whole
    /// tag visible in the text.
    /// </summary>
    private static Color? ReadColor(ReadOnlySpan<char> value)
    {
        ReadOnlySpan<char> hex = value switch
        {
            "white" => "ffffff",
            "red" => "d9707a",
            "green" => "62d0b0",
            "yellow" => "f7dc8a",
            "pink" => "e8a0c8",
            "cyan" => "8fd8e8",
            _ => value.TrimStart('#'),
        };
        return Color.TryParse(hex, out Color color) ? color : null;
    }
}
