namespace Umbrawake.Engine;

/// <summary>Marks <c>static void Check(ContentReader reader)</c>, which checks files that are not templates, assets or scenes.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ContentCheckAttribute : Attribute;

/// <summary>Loads all content of the booted game with the game's own loader, and lists everything that is wrong.</summary>
public static class ContentCheck
{
    /// <param name="only">Limits templates, assets and scenes to the files whose path passes.</param>
    public static List<ContentException> Run(Func<string, bool>? only = null)
    {
        ContentLibrary usual = Assets.Library;
        ContentLibrary library = Assets.Library = new ContentLibrary(isChecking: true);
        var reader = new ContentReader(library);
        try
        {
            foreach (string path in ContentLibrary.AllPaths.Where(path => path != Layers.ContentPath && (only?.Invoke(path) ?? true)))
                reader.Try(() => library.Load(path, null));

            // Graphs and the like are read through what uses them. One that nothing has read, since the path to it is wrong, is read
            // on its own, so that the wrong path hides none of its faults; a part that is only ever a base is no whole graph.
            HashSet<string> bases = ContentLibrary.BasesOfAssets();
            foreach (string path in ContentLibrary.NamedAssetPaths.Where(path => !library.IsLoaded(path) && !bases.Contains(path)))
            {
                if (only?.Invoke(path) ?? true)
                    reader.Try(() => library.Load(path, null));
            }
            foreach ((string name, (string file, _)) in library.SceneSources)
            {
                if (only?.Invoke(file) ?? true)
                    library.BuildScene(name);
            }
            if (only is null)
                reader.Try(() => TypeCatalog.InvokeMarked<ContentCheckAttribute>(reader));
        }
        finally
        {
            Assets.Library = usual;
        }

        var errors = new List<ContentException>();
        while (library.TakeError() is { } error)
            errors.Add(error);
        return [.. errors.OrderBy(error => error.File, StringComparer.Ordinal).ThenBy(error => error.Line)];
    }
}
