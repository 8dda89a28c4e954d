using Umbrawake;
using Umbrawake.Baker;

// Bakes what has changed, as the build does, and loads every content file as the game would, so that one run lists every fault:
// the baker's as much as the loader's. "--in FOLDER" checks the content/ and baked/ of another folder. Further arguments limit
// the report to the files whose path holds one of them.
string[] filters = args;
if (args is ["--in", string folder, .. string[] rest])
{
    ContentFiles.UseFolders(Path.Combine(folder, "content"), Path.Combine(folder, "baked"));
    filters = rest;
}

List<ContentException> faults = [.. Bakery.Of(ContentFiles.ContentFolder, ContentFiles.BakedFolder).Run().Errors];
List<string> others = [];
DirectoryInfo data = Directory.CreateTempSubdirectory("umbrawake-check-");
try
{
    using var host = new HeadlessHost(UmbrawakeGame.Options(data.FullName) with { FirstScene = null });
    faults.AddRange(ContentCheck.Run());
    others.AddRange(host.Errors);
}
catch (ContentException error)
{
    faults.Add(error);
}
finally
{
    data.Delete(recursive: true);
}

List<string> lines =
[
    .. faults.DistinctBy(fault => fault.Message)
        .OrderBy(fault => fault.File, StringComparer.Ordinal).ThenBy(fault => fault.Line)
        .Select(Bakery.Describe),
    .. others,
];
lines.RemoveAll(line => filters.Length > 0 && !filters.Any(line.Contains));
lines.ForEach(Console.Error.WriteLine);
Console.WriteLine(lines.Count == 0 ? "The content is sound." : $"Errors in the content: {lines.Count}");
return lines.Count == 0 ? 0 : 1;
