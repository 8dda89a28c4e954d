/*
 * Runs the baker from the command line: with no arguments it bakes what changed, and with "sheet"
 * it draws one picture source onto a PNG to look at. The exit code is 0 on success, 1 for faulty
 * content and 2 for a wrong command or an unclear name.
 */
using Umbrawake.Baker;

Bakery bakery = Bakery.Of(ContentFiles.ContentFolder, ContentFiles.BakedFolder);
try
{
    return args switch
    {
        [] => Bake(),
        ["sheet", string name, .. string[] filters] => Sheet(name, filters),
        _ => Fail("usage: baker [sheet NAME [SPRITE-PREFIX ...]]"),
    };
}
catch (ContentException error)
{
    return Report([error]);
}

int Bake()
{
    (int baked, ContentException[] errors) = bakery.Run();
    Console.WriteLine($"Baked {baked} source(s).");
    return Report(errors);
}

int Sheet(string name, string[] filters)
{
    // The slash put before both sides makes the name match whole path parts: "hero" finds
    // "figures/hero" but not "figures/antihero".
    var matches = bakery.Sources.Where(item => item.Step is PictureStep)
        .Where(item =>
            item.Source == name || $"/{item.Source[..^item.Step.Suffix.Length]}".EndsWith($"/{name}", StringComparison.Ordinal))
        .ToList();
    if (matches is not [(string source, PictureStep step)])
    {
        string found = string.Join(", ", matches.Select(item => item.Source));
        return Fail(matches.Count == 0 ? $"No picture source is called '{name}'." : $"Which one? {found}");
    }
    BakeJob job = bakery.JobFor(source, step);
    string file = Path.Combine(ContentFiles.ProjectFolder, "artifacts", "sheets", $"{Path.GetFileName(job.Name)}.png");
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    byte[] preview = step.Preview(job, filters).ToPng();
    // Pieces that fail inside Preview may only be noted in the job, so this must come before the
    // write, or a page that lacks them would be saved.
    job.StopIfFaulty();
    File.WriteAllBytes(file, preview);
    Console.WriteLine(file);
    return 0;
}

// The "file: error: text" form is the one that the build shows as an error.
static int Report(ContentException[] errors)
{
    foreach (ContentException error in errors)
        Console.Error.WriteLine($"baker: error BAKE: {Bakery.Describe(error)}");
    return errors.Length == 0 ? 0 : 1;
}

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 2;
}
