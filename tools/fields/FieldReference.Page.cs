/*
 * Writes the field reference as one Markdown text: the preface, the described folders, then a
 * heading for each folder, a section for each type and a table row for each member. Page makes a
 * single pass and relies on Types being sorted by folder, as Of leaves them. TypeName gives types
 * their names in headings and tables alike, and DocumentedType takes its own name from it.
 */
using System.Text;

namespace Umbrawake.Fields;

public sealed partial class FieldReference
{
    private const string Preface = """
        # Fields

        Every authored member ([content.md](content.md)) of the game's components and assets, and of the records that they
        hold, with what it does. The page is written by `scripts/fields` from the members' `/// <summary>` comments: change
        those, then run it. A test fails while the page is behind the code, or while a member of a described folder has no
        description.

        Distances are in units, 0.32 to a tile; times are seconds of game time; angles are degrees; a share is of 1. A field
        that content leaves out keeps its base's value or the class's default.
        """;

    /// <summary>The reference as Markdown.</summary>
    public string Page()
    {
        // A raw string takes its line endings from the source file, so they are made uniform here;
        // otherwise the page would differ between checkouts.
        var page = new StringBuilder(Preface.ReplaceLineEndings("\n")).Append('\n');
        page.Append("\nDescribed in full: ").AppendJoin(", ", DescribedFolders.Select(folder => $"`{folder}`")).Append(".\n");

        // Null, not "", so that the game's own folder, whose name is empty, still differs from the
        // start value and gets its heading.
        string? folder = null;
        foreach (DocumentedType type in Types)
        {
            if (type.Folder != folder)
            {
                folder = type.Folder;
                page.Append($"\n## {(folder.Length == 0 ? "(the game's own folder)" : folder)}\n");
            }

            page.Append($"\n### `{type.Name}`\n\n");
            if (type.Description is { } description)
                page.Append(description).Append('\n');
            // The table holds only what the type itself declares, so inherited members are reached
            // through this line. After a description it needs an empty line to stand as a
            // paragraph of its own.
            if (type.Type.BaseType is { } parent && AuthoredMember.Of(parent).Length > 0)
                page.Append(type.Description is null ? "" : "\n").Append($"Also has the members of {Link(parent)}.\n");
            page.Append("\n| member | type | what it does |\n|---|---|---|\n");
            foreach (DocumentedMember member in type.Members)
                page.Append($"| `{member.Name}` | `{TypeName(member.Member.Type)}` | {member.Description ?? ""} |\n");
        }
        return page.ToString();
    }

    /// <summary>A base class, linked to its own section when it has one.</summary>
    private string Link(Type type)
    {
        Type definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        bool listed = Types.Any(documented => documented.Type == definition);
        // A generic base stays plain code, because its reflected name carries an arity that its
        // heading does not.
        return listed && !type.IsGenericType ? $"[`{type.Name}`](#{type.Name.ToLowerInvariant()})" : $"`{TypeName(type)}`";
    }

    /// <summary>A type as its source would write it.</summary>
    public static string TypeName(Type type)
    {
        // Arrays and nullables must be unwrapped before the generic case: a nullable float is
        // itself generic and would otherwise come out as Nullable with an argument instead of
        // "float?".
        if (type.IsArray)
            return TypeName(type.GetElementType()!) + "[]";
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return TypeName(inner) + "?";
        // A record nested in a generic class takes its generic arguments from the class.
        if (type.IsGenericType && !type.Name.Contains('`') && type.DeclaringType is { } generic)
            return $"{TypeName(generic)}.{type.Name}";
        if (type.IsGenericType)
        {
            string name = type.Name[..type.Name.IndexOf('`')];
            return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(TypeName))}>";
        }
        // A type parameter also has a declaring type. Without the check for it, naming T would
        // name its class, which names T again, without end.
        return type.FullName switch
        {
            "System.Single" => "float",
            "System.Double" => "double",
            "System.Int32" => "int",
            "System.Int64" => "long",
            "System.Boolean" => "bool",
            "System.String" => "string",
            "System.Byte" => "byte",
            _ => type.DeclaringType is { } outer && !type.IsGenericParameter ? $"{TypeName(outer)}.{type.Name}" : type.Name,
        };
    }
}
