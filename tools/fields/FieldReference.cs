/*
 * Joins what reflection tells of the authored members with two things that it cannot tell: their
 * summaries, from the XML documentation beside the assembly, and the folder of each type, from a
 * scan of the source text. Of reads both, has AuthoredTypes find the types, and looks up each type
 * and member by its documentation id. A summary or folder that is not found does not stop it, but
 * leaves a null description or an empty folder. Page then writes the result out, and Undescribed
 * lists the gaps.
 */
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Umbrawake.Fields;

/// <summary>
/// The authored members of an assembly's components, assets and the records that they hold, each with the one-line summary
/// of its doc comment, grouped by the folder of the source that declares its type.
/// </summary>
public sealed partial class FieldReference
{
    public const string PagePath = "docs/fields.md";

    /// <summary>The folders, from the game's source folder down, whose every authored member must be described.</summary>
    public static readonly string[] DescribedFolders =
        ["player", "units", "world", "enemies/bosses", "enemies/doppelganger", "enemies/roster", "enemies/projectiles", "presentation",
            "foundation", "platform", "devtools", "input", "ui"];

    private readonly Dictionary<string, string> _summaries;
    private readonly string[] _describedFolders;

    private FieldReference(IReadOnlyList<DocumentedType> types, Dictionary<string, string> summaries, string[] describedFolders)
    {
        Types = types;
        _summaries = summaries;
        _describedFolders = describedFolders;
        // Flattened in the order of Types, so Undescribed reports gaps in the order of the page.
        Members = [.. types.SelectMany(type => type.Members)];
    }

    public IReadOnlyList<DocumentedType> Types { get; }
    public IReadOnlyList<DocumentedMember> Members { get; }

    public static FieldReference OfTheGame(string[]? describedFolders = null) =>
        Of(typeof(UmbrawakeGame).Assembly, Path.Combine(ContentFiles.ProjectFolder, "src", "game"), describedFolders ?? DescribedFolders);

    /// <summary>Reads the documentation file that the compiler wrote beside the assembly.</summary>
    public static FieldReference Of(Assembly assembly, string sourceFolder, string[] describedFolders)
    {
        string documentation = Path.ChangeExtension(assembly.Location, ".xml");
        if (!File.Exists(documentation))
            throw new FileNotFoundException($"{assembly.GetName().Name} is built without its documentation file", documentation);

        Dictionary<string, string> summaries = ReadSummaries(XDocument.Load(documentation));
        Dictionary<string, string> folders = FoldersOfTypes(sourceFolder);
        List<DocumentedType> types = [];
        foreach (Type type in AuthoredTypes(assembly))
        {
            // Nested types take the folder of their outermost type. A type that the scan did not
            // find gets "", the same as one declared directly in the source folder.
            string folder = folders.GetValueOrDefault(SourceName(type), "");
            List<DocumentedMember> members = [];
            foreach (AuthoredMember member in OwnMembers(type))
                members.Add(new DocumentedMember(type, member, folder, summaries.GetValueOrDefault(Id(member.Info))));
            // The Id of a type comes without its "T:", because the ids of members are built on it;
            // that of a member has its prefix already.
            types.Add(new DocumentedType(type, folder, summaries.GetValueOrDefault("T:" + Id(type)), members));
        }
        // Folder comes first because Page starts a heading whenever it changes. List.Sort is not
        // stable, so types that share folder and name are told apart by full name to keep the page
        // the same from run to run.
        types.Sort((a, b) => (a.Folder, a.Name).CompareTo((b.Folder, b.Name)) is var order and not 0
            ? order
            : string.CompareOrdinal(a.Type.FullName, b.Type.FullName));
        return new FieldReference(types, summaries, describedFolders);
    }

    /// <summary>The members of the described folders that have no summary, as <c>folder: Type.member</c>.</summary>
    public IReadOnlyList<string> Undescribed()
    {
        List<string> missing = [];
        foreach (DocumentedMember member in Members)
        {
            // ReadSummaries leaves out blank summaries, so an empty one counts as missing too.
            if (member.Description is null && IsDescribedFolder(member.Folder))
                missing.Add($"{member.Folder}: {member.Owner.Name}.{member.Name}");
        }
        return missing;
    }

    public bool IsDescribedFolder(string folder)
    {
        foreach (string described in _describedFolders)
        {
            // The slash keeps to whole folder names: "enemies/roster" covers
            // "enemies/roster/small" but not "enemies/rosters".
            if (folder == described || folder.StartsWith(described + "/", StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>Components and assets with members of their own, and the records that their members hold, with their subclasses.</summary>
    private static List<Type> AuthoredTypes(Assembly assembly)
    {
        Type[] all = assembly.GetTypes();
        var found = new HashSet<Type>();
        var pending = new Queue<Type>();
        foreach (Type type in all)
        {
            if (type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(DataAsset)))
                pending.Enqueue(type);
        }

        // Follows bases, held types and subclasses until nothing new turns up. Generic types are
        // queued as their definitions, so that two uses of one with different arguments make a
        // single entry.
        while (pending.TryDequeue(out Type? type))
        {
            // A type can be queued by its base, its holders and its subclasses. Only the first
            // visit goes further, which also ends cycles such as a record that holds a list of
            // itself.
            if (!found.Add(type))
                continue;
            // A record may take its members from a generic base that nothing holds by name.
            if (type.BaseType is { } own && own.Assembly == assembly)
                pending.Enqueue(own.IsGenericType ? own.GetGenericTypeDefinition() : own);
            foreach (AuthoredMember member in OwnMembers(type))
            {
                foreach (Type held in HeldTypes(member.Type))
                {
                    // Types of other assemblies, such as the list around a record, are passed over
                    // here; HeldTypes has already given their arguments separately.
                    if (held.Assembly == assembly && !held.IsEnum && !found.Contains(held))
                        pending.Enqueue(held.IsGenericType ? held.GetGenericTypeDefinition() : held);
                }
            }
            foreach (Type other in all)
            {
                // A member declared as a base record may hold one of its subclasses, so these
                // belong to the reference as well. A subclass of a generic class has a constructed
                // base, which matches only by its definition.
                if (other.BaseType is { } parent && (parent == type || parent.IsGenericType && parent.GetGenericTypeDefinition() == type))
                    pending.Enqueue(other);
            }
        }
        // Types without members of their own are dropped only now, as the search may have had to
        // pass through them to reach others.
        return [.. found.Where(type => OwnMembers(type).Any())];
    }

    /// <summary>
    /// Takes a type apart into all that it mentions: a dictionary from string to Item[] gives
    /// string, Item and the dictionary itself. Arrays are replaced by their elements.
    /// </summary>
    private static IEnumerable<Type> HeldTypes(Type type)
    {
        if (type.IsArray)
            return HeldTypes(type.GetElementType()!);
        if (!type.IsGenericType)
            return [type];
        return type.GetGenericArguments().SelectMany(HeldTypes).Append(type);
    }

    /// <summary>
    /// Inherited members are left to the section of the class that declares them. False sorts
    /// before true, so fields precede properties; their metadata tokens come from separate tables
    /// and give a meaningful order only within each kind.
    /// </summary>
    private static IEnumerable<AuthoredMember> OwnMembers(Type type) =>
        AuthoredMember.Of(type).Where(member => member.Info.DeclaringType == type).OrderBy(member => member.Info is PropertyInfo)
            .ThenBy(member => member.Info.MetadataToken);

    /// <summary>
    /// Keyed by documentation id, such as "F:Space.Type.Field", which is the form that Id builds.
    /// </summary>
    private static Dictionary<string, string> ReadSummaries(XDocument documentation)
    {
        var summaries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (XElement member in documentation.Descendants("member"))
        {
            if (member.Attribute("name")?.Value is { } name && member.Element("summary") is { } summary &&
                OneLine(summary) is { Length: > 0 } text)
                summaries[name] = text;
        }
        return summaries;
    }

    /// <summary>A summary as one line of Markdown that can stand in a table.</summary>
    private static string OneLine(XElement summary)
    {
        var line = new StringBuilder();
        foreach (XNode node in summary.Nodes())
            line.Append(Markdown(node));
        // Line breaks and indentation shrink to single spaces, as a table row must stay on one
        // line, and a pipe is escaped because it would end the cell.
        return Whitespace().Replace(line.ToString(), " ").Trim().Replace("|", "\\|");
    }

    /// <summary>
    /// The order of the arms matters: the general element arm would also take the named ones. It
    /// keeps an element's contents and adds a space, so that two paragraphs do not run together;
    /// OneLine removes any surplus.
    /// </summary>
    private static string Markdown(XNode node) => node switch
    {
        XText text => text.Value,
        XElement { Name.LocalName: "c" } code => $"`{code.Value}`",
        XElement { Name.LocalName: "see" or "seealso" } see when see.Attribute("cref")?.Value is { } cref => $"`{ShortName(cref)}`",
        XElement { Name.LocalName: "see" } see when see.Attribute("langword")?.Value is { } word => $"`{word}`",
        XElement { Name.LocalName: "paramref" or "typeparamref" } reference => $"`{reference.Attribute("name")?.Value}`",
        XElement element => string.Concat(element.Nodes().Select(Markdown)) + " ",
        _ => "",
    };

    /// <summary>
    /// Shortens a reference: "M:Game.Units.Unit.Move(System.Int32)" becomes "Unit.Move", and
    /// "T:Game.Units.Unit" becomes "Unit". The parameters must go before the split, since their
    /// types contain dots as well.
    /// </summary>
    private static string ShortName(string cref)
    {
        string name = cref[(cref.IndexOf(':') + 1)..];
        int arguments = name.IndexOf('(');
        if (arguments >= 0)
            name = name[..arguments];
        string[] parts = GenericArity().Replace(name, "").Split('.');
        // A member is named with its type, a type alone.
        return cref.StartsWith("T:", StringComparison.Ordinal) || parts.Length < 2 ? parts[^1] : $"{parts[^2]}.{parts[^1]}";
    }

    /// <summary>
    /// AuthoredMember is taken to wrap fields and properties, so whatever is not a field gets the
    /// prefix of a property.
    /// </summary>
    private static string Id(MemberInfo member) =>
        (member is FieldInfo ? "F:" : "P:") + Id(member.DeclaringType!) + "." + member.Name;

    /// <summary>
    /// Reflection joins a nested type to its outer one with a plus, the documentation file with a
    /// dot.
    /// </summary>
    private static string Id(Type type) => type.FullName!.Replace('+', '.');

    /// <summary>A type as its source names it: the outermost declaring type, in its namespace, without its arity.</summary>
    private static string SourceName(Type type)
    {
        // The result must equal a key of FoldersOfTypes. For a type outside any namespace both
        // sides give a dot and the name.
        while (type.DeclaringType is { } outer)
            type = outer;
        return $"{type.Namespace}.{GenericArity().Replace(type.Name, "")}";
    }

    /// <summary>Where each type of the source is declared, from the source folder down.</summary>
    private static Dictionary<string, string> FoldersOfTypes(string sourceFolder)
    {
        var folders = new Dictionary<string, string>(StringComparer.Ordinal);
        // The file system promises no order. Sorted paths and TryAdd give a partial type spread
        // over several folders the folder of its first path, whatever the machine.
        foreach (string file in Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string source = File.ReadAllText(file);
            string space = FileNamespace().Match(source) is { Success: true } match ? match.Groups[1].Value : "";
            string folder = Path.GetRelativePath(sourceFolder, Path.GetDirectoryName(file)!).Replace('\\', '/');
            foreach (Match declaration in TypeDeclaration().Matches(source))
                folders.TryAdd($"{space}.{declaration.Groups[1].Value}", folder == "." ? "" : folder);
        }
        return folders;
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace();

    [GeneratedRegex(@"`\d+")]
    private static partial Regex GenericArity();

    /// <summary>
    /// Matches only a namespace that starts its line and ends in a semicolon; the types of other
    /// files are filed under an empty namespace.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    /// <summary>
    /// Words before the keyword are taken as modifiers, so "public readonly record struct Cell"
    /// yields Cell: record passes as a modifier and struct as the keyword.
    /// </summary>
    [GeneratedRegex(@"^\s*(?:[\w]+\s+)*(?:class|struct|record|interface)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex TypeDeclaration();
}

/// <summary>
/// One section of the page; the members are those that the type itself declares, in the order of
/// OwnMembers.
/// </summary>
public sealed record DocumentedType(Type Type, string Folder, string? Description, IReadOnlyList<DocumentedMember> Members)
{
    public string Name => FieldReference.TypeName(Type);
}

/// <summary>
/// One row of a table. Folder is that of the owner, and a null Description means that no summary
/// was found, which Undescribed looks for.
/// </summary>
public sealed record DocumentedMember(Type Owner, AuthoredMember Member, string Folder, string? Description)
{
    public string Name => Member.Name;
}
