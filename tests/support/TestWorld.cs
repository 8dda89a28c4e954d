using System.Reflection;
using System.Runtime.CompilerServices;

// The engine's stores are static, so one process runs one game at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Umbrawake.Tests;

/// <summary>A fresh headless game with a data folder of its own. An error in its log fails the test, unless the test takes it.</summary>
public class TestWorld : HeadlessHost
{
    private readonly TempFolder _folder;

    /// <param name="files">Content files for this test alone, laid over the game's own.</param>
    public TestWorld(params (string Path, string Text)[] files) : this(options => options, files)
    {
    }

    public TestWorld(Func<BootOptions, BootOptions> adjust, params (string Path, string Text)[] files)
        : this(new TempFolder(files), adjust)
    {
    }

    private TestWorld(TempFolder folder, Func<BootOptions, BootOptions> adjust) : base(adjust(OptionsFor(folder)))
    {
        _folder = folder;
        Log.MessageLogged += (level, message) =>
        {
            if (level == ELogLevel.Warning)
                Warnings.Add(message);
        };
    }

    public List<string> Warnings { get; } = [];

    /// <summary>The folder that holds this test's own content files.</summary>
    public string ContentFolder => _folder.Content;

    /// <summary>Adds a component to a new object in the active scene.</summary>
    public T Add<T>(T component, Vector2 position = default, SceneObject? parent = null) where T : Component
    {
        SceneObject owner = SceneObject.Create(typeof(T).Name, parent);
        owner.LocalPosition = position;
        return owner.Add(component);
    }

    /// <summary>Runs frames until the condition holds, and fails the test if it does not in time.</summary>
    public void RunUntil(Func<bool> condition, float withinSeconds = 10f, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Assert.True(StepUntil(condition, withinSeconds), $"Not so after {withinSeconds} s: {what}");

    public override void Dispose()
    {
        base.Dispose();
        _folder.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(Errors.Count == 0, $"Errors were logged:\n{string.Join('\n', Errors.Distinct())}");
    }

    private static BootOptions OptionsFor(TempFolder folder)
    {
        Assembly tests = typeof(TestWorld).Assembly;
        IEnumerable<Assembly> game = tests.GetReferencedAssemblies().Where(name => name.Name == "Umbrawake.Game").Select(Assembly.Load);
        return new BootOptions { DataFolder = folder.Data, ExtraContent = [folder.Content], Assemblies = [.. game, tests] };
    }
}
