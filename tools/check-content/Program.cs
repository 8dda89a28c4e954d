using Umbrawake;

// Loads every content file as the game would. Arguments limit the report to the files whose path holds one of them.
DirectoryInfo data = Directory.CreateTempSubdirectory("umbrawake-check-");
try
{
    using var host = new HeadlessHost(UmbrawakeGame.Options(data.FullName) with { FirstScene = null });
    List<string> errors = [.. ContentCheck.Run().Select(error => $"content/{error.Message}"), .. host.Errors];
    errors.RemoveAll(error => args.Length > 0 && !args.Any(error.Contains));

    errors.ForEach(Console.Error.WriteLine);
    Console.WriteLine(errors.Count == 0 ? "The content is sound." : $"Errors in the content: {errors.Count}");
    return errors.Count == 0 ? 0 : 1;
}
catch (ContentException error)
{
    Console.Error.WriteLine($"content/{error.Message}");
    return 1;
}
finally
{
    data.Delete(recursive: true);
}
