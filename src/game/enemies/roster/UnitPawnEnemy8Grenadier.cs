namespace Umbrawake.Enemies;

/// <summary>Lobs grenades where its quarry stands, and goes up with its last one when it falls.</summary>
public sealed class UnitPawnEnemy8Grenadier : UnitPawn
{
    [Authored] private Enemy8Grenade _grenadeTemplate = null!;
    [Authored] private SceneObject _grenadeThrowStartPos = null!;
    [Authored] private SceneObject? _selfDestructTemplateFX;

    public void OnAnimationCallbackThrowGrenade()
    {
        if (Target is not { } target)
            return;

        _grenadeTemplate.CreateCopy(_grenadeThrowStartPos.Position, Owner.Depth).Init(target.Position);
    }

    public override void SpawnGibsPartial()
    {
        base.SpawnGibsPartial();
        _selfDestructTemplateFX?.CreateCopy(Position, Owner.Depth).MoveToScene(Owner.Scene);
    }
}
