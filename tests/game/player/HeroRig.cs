namespace Umbrawake.Tests;

/// <summary>Shorthand for tests of the hero's moves.</summary>
internal static class HeroRig
{
    public static string[] Weapons { get; } = ["whirlwind", "spear", "hammer", "painwheel", "harpoon", "gauntlet", "scimitars"];

    /// <summary>Starts with the hero standing in a room drawn by the test.</summary>
    public static TestGame InGrid(string grid, string more = "") =>
        TestGame.In("drill", ("drill.chunk.yaml", $"{more}\ngrid: |\n  {grid.ReplaceLineEndings("\n  ")}\n")).Wait(0.5f);

    public static string State(this TestGame game) => game.Hero.Require<Animator>().StateName;

    public static TestGame UntilIn(this TestGame game, params string[] states)
    {
        Assert.True(
            game.StepUntil(() => states.Contains(game.State()), 5f),
            $"The hero is in '{game.State()}' at {game.Hero.Position}, not in '{string.Join("' or '", states)}'");
        return game;
    }

    /// <summary>A sturdy husk that faces the hero and does nothing unless it is told to.</summary>
    public static UnitController Sparring(this TestGame game, float distance = 0.6f)
    {
        UnitController dummy = game.Spawn<UnitController>("enemies/husk/husk", distance);
        dummy.SetBehaviourAutostart(false);
        dummy.HealthEntity.SetMaxHP(1000, keepRelativeCurrent: true);
        dummy.FaceTarget(game.Hero.Position, ignoreCheck: true);
        game.Wait(0.3f);
        return dummy;
    }

    public static float Wounds(this HealthEntity health) => health.MaxHP - health.CurrentHP;

    /// <summary>The names of the hero's hitboxes as they hit, from now on.</summary>
    public static List<string> RecordHits(this UnitController victim)
    {
        var hits = new List<string>();
        victim.HealthEntity.DamageReceivers[0].OnDamageReceived += (_, sender) => hits.Add(sender.Owner.Name);
        return hits;
    }

    /// <summary>Registers a modifier that is made for the test.</summary>
    public static T Afflict<T>(this UnitPawn unit, Action<T>? configure = null) where T : UnitModifierBase
    {
        T modifier = DataAsset.Create<T>();
        configure?.Invoke(modifier);
        unit.ModifierController.RegisterModifierSelf(modifier);
        return modifier;
    }
}
