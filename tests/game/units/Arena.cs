namespace Umbrawake.Tests;

/// <summary>Puts enemies in the practice arena and deals them real blows.</summary>
internal static class Arena
{
    public const string Husk = "enemies/husk/husk";

    public static TestGame Start(params (string Path, string Text)[] files) => TestGame.In("arena", files);

    /// <summary>An enemy that stands still and lets itself be hit.</summary>
    public static UnitController Dummy(this TestGame game, float x = 3f, string template = Husk)
    {
        UnitController unit = game.Spawn<UnitController>(template, x);
        unit.SetBehaviourAutostart(false);
        game.Wait(0.2f);
        return unit;
    }

    /// <summary>What a hitbox of a template deals before any multiplier, as its content gives it.</summary>
    public static float DamageOf(string template, string hitbox = "Facing/Blow") =>
        Assets.Load<SceneObject>(template).Find(hitbox)!.Require<DamagingTrigger>().Properties.Damage;

    /// <summary>Opens a hitbox on a unit until it has landed, and returns the final damage.</summary>
    public static int Strike(
        this TestGame game, UnitController victim, DamageTriggerProperties hit, bool fromRight = false,
        UnitController? attacker = null)
    {
        Blow blow = game.Add(new Blow(hit), victim.BehaviourRaycastTarget.Position);
        blow.Owner.Layer = Constants.Physics.HealthSystemLayer;
        blow.Owner.LocalScale = new Vector2(fromRight ? -1f : 1f, 1f);
        blow.Owner.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(0.2f) });
        blow.AssignDamageGroup(attacker?.UnitPawn.DamagingTriggerGroup);

        int? dealt = null;
        blow.OnHitSomething += (_, _, damage, _) => dealt = damage;
        game.Until(() => dealt is not null, within: 2f);
        blow.Owner.Destroy();
        return dealt!.Value;
    }

    private sealed class Blow : DamagingTrigger
    {
        public Blow(DamageTriggerProperties hit) => (_properties, MaskDamageType) = (hit, EDamageReceiverLayer.Enemy);
    }
}
