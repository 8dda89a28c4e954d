/*
 * Casts through the base class, copies the unit at the caster's position, then looks up the chunk
 * at that same point to decide which scene the copy moves to.
 */
namespace Umbrawake.Player;

/// <summary>Summons a unit, which is unloaded along with the enemies of its chunk.</summary>
public sealed class PlayerItemSpellSpawnUnit : PlayerItemSpell
{
    private const float UnitDepth = -1f;
    private const float ShadingFadeSeconds = 0.1f;
    private const float StrayLifeSeconds = 30f;

    /// <summary>Unit that the cast summons at the caster's feet.</summary>
    [Authored] private UnitController _unitTemplate = null!;

    public override void DoAction(PlayerPawn player)
    {
        // Payment, the authored effect and the cooldown come first, so a cast whose chunk lookup
        // fails below still uses up the spell.
        base.DoAction(player);
        SceneObject unit = _unitTemplate.CreateCopy(player.Position, UnitDepth).Owner;
        unit.Require<UnitPawn>().ApplyShading(player.ShaderController.TargetSettings.LinkedChoice, ShadingFadeSeconds);

        AdditiveSceneController? chunk = SceneStreamerController.Instance.GetSceneAtPoint(player.Position);
        if (chunk is null)
        {
            Log.Error($"PlayerItemSpellSpawnUnit::DoAction() - No collision scene found at point: {player.Position}");
        }
        else if (chunk.FunctionalScene is { IsLoaded: true } scene)
        {
            unit.MoveToScene(scene);
        }
        else
        {
            // There is no loaded scene to take the unit along when it unloads, so a 30-second
            // timer bounds its life instead.
            unit.Destroy(StrayLifeSeconds);
            Log.Error($"PlayerItemSpellSpawnUnit::DoAction() - Functional scene not loaded for scene: {chunk.Owner.Scene}");
        }
    }
}
