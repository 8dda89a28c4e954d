namespace Umbrawake.DevTools;

/// <summary>The entries of the developer menu. Any code may add its own.</summary>
public sealed class DeveloperMenuData : Singleton<DeveloperMenuData>
{
    private const float CheatDamage = 50f;

    public List<DevButtonFunction> Actions { get; } = [];

    public static void DamageAllEnemies(bool friendlies)
    {
        UnitsHandler units = UnitsHandler.Instance;
        foreach (UnitController unit in friendlies ? units.ActiveFriendlyUnits : units.ActiveUnits)
            unit.HealthEntity.TakeDamage(CheatDamage, null, out _);
    }

    /// <param name="call">May return a text to take the label's place.</param>
    public DevButtonFunction AddButton(string label, Func<string?>? call)
    {
        var function = new DevButtonFunction(label, call);
        Actions.Add(function);
        return function;
    }

    public void RemoveFunction(DevButtonFunction? func) => Actions.RemoveAll(function => function == func);

    protected override void OnCreate() => RegisterSingleton(this);

    public sealed class DevButtonFunction(string label, Func<string?>? call)
    {
        public string Label => label;

        public Func<string?>? Call => call;
    }
}
