namespace Umbrawake.Enemies;

/// <summary>Lobs grenades where its quarry stands, and goes up with its last one when it falls.</summary>
public sealed class UnitPawnEnemy8Grenadier : UnitPawn
{
    /// <summary>Grenade lobbed at where its quarry stands.</summary>
    [Authored] private Enemy8Grenade _grenadeTemplate = null!;
    /// <summary>Point from which the grenade is thrown.</summary>
    [Authored] private SceneObject _grenadeThrowStartPos = null!;
    /// <summary>Blast of its last grenade, left where it stands when its death clip throws off its partial gibs.</summary>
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
