namespace Umbrawake.Units;

/// <summary>Places effects at a unit, mirrored with its facing. The local ones then move with it.</summary>
public sealed class UnitEffectsSpawner : Component
{
    /// <summary>As a depth offset, stands for the spawner's own.</summary>
    public const float OwnOffset = float.MaxValue;

    private const float GroundReach = 0.32f;

    /// <summary>Object on which the glint before an attack appears; the unit itself when empty.</summary>
    [Authored] private SceneObject? _anticipParent;
    /// <summary>Depth of the effects in front of the unit; negative is nearer.</summary>
    [Authored] private float _offsetZ = -0.1f;
    /// <summary>Where the glint appears, in units from its object, and its depth.</summary>
    [Authored] private Vector3 _offsetAnticip = new(0f, 0f, -0.2f);

    /// <summary>The warning before an attack: red cannot be parried, blue can.</summary>
    public enum EColor
    {
        Red,
        Blue,
    }

    private UnitController Unit => field ??= Require<UnitController>();

    public SceneObject SpawnEffect(
        SceneObject template, bool fromBehaviourRaycastPosition = false, bool ignoreFlip = false, float offsetZ = OwnOffset) =>
        SpawnEffect(template, Anchor(fromBehaviourRaycastPosition), 0f, ignoreFlip, offsetZ);

    public SceneObject SpawnEffect(
        SceneObject template, SceneObject customPosition, float rotation, bool ignoreFlip = false, float offsetZ = OwnOffset) =>
        Mirrored(Spares.Copy(template, customPosition.Position, DepthAt(customPosition, offsetZ), rotation), ignoreFlip);

    public SceneObject SpawnEffectLocal(
        SceneObject template, bool fromBehaviourRaycastPosition = false, float offsetZ = OwnOffset) =>
        SpawnEffectLocal(template, Anchor(fromBehaviourRaycastPosition), 0f, offsetZ);

    public SceneObject SpawnEffectLocal(
        SceneObject template, SceneObject customPosition, float rotation, float offsetZ = OwnOffset) =>
        Mirrored(template.CreateCopy(customPosition.Position, DepthAt(customPosition, offsetZ), rotation, Owner));

    /// <summary>Creates nothing when there is no ground just beneath the unit.</summary>
    public SceneObject? SpawnEffectOnGround(SceneObject template) =>
        Physics.Raycast(
            Position, -Vector2.UnitY, GroundReach, Constants.Physics.LevelCollisionsContactFilter, out RaycastHit ground)
            ? Mirrored(template.CreateCopy(ground.Point, DepthAt(Owner, OwnOffset), 0f))
            : null;

    public SceneObject SpawnEffectOnGroundAlways(SceneObject template) => SpawnEffectOnGround(template) ?? SpawnEffect(template);

    public SceneObject SpawnAnticipationFX(EColor color)
    {
        AssetDatabaseSO assets = AssetDatabaseSO.Instance;
        SceneObject template = color == EColor.Red ? assets.AnticipRedFxTemplate : assets.AnticipBlueFxTemplate;
        SceneObject flash = Spares.CopyBeneath(template, _anticipParent ?? Owner);
        (flash.LocalPosition, flash.LocalDepth) = (_offsetAnticip.AsVector2(), _offsetAnticip.Z);
        return flash;
    }

    private SceneObject Anchor(bool atAimPoint) => atAimPoint ? Unit.BehaviourRaycastTarget : Owner;

    private float DepthAt(SceneObject anchor, float offsetZ) => anchor.Depth + (offsetZ == OwnOffset ? _offsetZ : offsetZ);

    private SceneObject Mirrored(SceneObject effect, bool ignoreFlip = false)
    {
        if (!ignoreFlip && Unit.IsFlipX)
            effect.LocalScale = effect.LocalScale.WithX(-effect.LocalScale.X);
        return effect;
    }
}
