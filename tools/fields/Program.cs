using Umbrawake.Fields;

// Writes docs/fields.md from the descriptions of the authored members, and lists the members of the described folders that
// have none; folders given as arguments are held to that too. With --check it writes nothing and fails when the page is out of
// date.
string[] folders = [.. FieldReference.DescribedFolders, .. args.Where(arg => !arg.StartsWith("--", StringComparison.Ordinal))];
var reference = FieldReference.OfTheGame(folders);
string page = Path.Combine(ContentFiles.ProjectFolder, FieldReference.PagePath);
bool check = args.Contains("--check");

foreach (string member in reference.Undescribed())
    Console.Error.WriteLine($"{member}: no description");

string written = File.Exists(page) ? File.ReadAllText(page) : "";
string current = reference.Page();
if (check && written != current)
    Console.Error.WriteLine($"{FieldReference.PagePath} is out of date: run scripts/fields");
else if (!check && written != current)
    File.WriteAllText(page, current);

Console.WriteLine($"{reference.Members.Count} authored members in {reference.Types.Count} types; {reference.Undescribed().Count} undescribed");
return reference.Undescribed().Count == 0 && (!check || written == current) ? 0 : 1;
