/*
 * Supplies the components and the asset that the tests create in code or from YAML. Record writes
 * a lifecycle callback into the static Journal and then runs the matching hook, and Take hands the
 * journal over and empties it. The public fields hold values, references, lists and structs for
 * the loading and copying tests to fill.
 */
namespace Umbrawake.Tests;

/// <summary>Writes its callbacks into a shared journal, and can be told to do something in one of them.</summary>
public class Probe : Component
{
    public string Id = "";
    public Probe? Friend;
    public SceneObject? Place;
    public List<Note> Notes = [];
    public Curve Shape = Curve.Empty;
    public ProbeSettings? Settings;

    public event Action? Poked;

    public static List<string> Journal { get; } = [];

    /// <summary>
    /// Keys are callback names such as "create"; the frequent ones, "update" and "step", run their
    /// hook without a journal entry.
    /// </summary>
    public Dictionary<string, Action> Hooks { get; } = [];

    public bool HasListeners => Poked is not null;

    /// <summary>The entries since the last call, joined by spaces.</summary>
    public static string Take()
    {
        string taken = string.Join(' ', Journal);
        Journal.Clear();
        return taken;
    }

    protected override void OnCreate() => Record("create");

    protected override void OnEnable() => Record("enable");

    protected override void OnStart() => Record("start");

    protected override void OnUpdate() => Hooks.GetValueOrDefault("update")?.Invoke();

    protected override void OnPhysicsStep() => Hooks.GetValueOrDefault("step")?.Invoke();

    protected override void OnDisable() => Record("disable");

    protected override void OnDestroy() => Record("destroy");

    protected override void OnQuit() => Record("quit");

    /// <summary>
    /// The journal is static, so its entries would otherwise carry over from one test into the
    /// next.
    /// </summary>
    [ResetOnBoot]
    private static void Reset() => Journal.Clear();

    private void Record(string callback)
    {
        // The entry comes before the hook, so callbacks that the hook sets off are journaled after
        // their cause.
        Journal.Add($"{Id}.{callback}");
        Hooks.GetValueOrDefault(callback)?.Invoke();
    }

    public struct Note
    {
        public int Count;
        public float Weight;
        public Probe? About;
    }
}

[CallbackOrder(-1)]
public sealed class EarlyProbe : Probe
{
    public int Extra;
}

public sealed class ProbeSettings : DataAsset
{
    public Probe.Note Main;
    public Dictionary<string, int> Prices = [];
    public Probe? Template;
}
