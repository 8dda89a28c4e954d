namespace Umbrawake.Player;

/// <summary>A spell that puts modifiers on the caster, with an aura that shows for how long.</summary>
public sealed class PlayerItemSpellModifiersApply : PlayerItemSpell
{
    [Authored] private UnitModifierBase[] _modifiersToApply = [];
    [Authored] private BuffEffectController? _buffEffectTemplate;
    [Authored] private float _buffEffectDuration = 10f;

    public override void DoAction(PlayerPawn player)
    {
        base.DoAction(player);
        PlayerModifierController modifiers = player.Require<PlayerModifierController>();
        foreach (UnitModifierBase modifier in _modifiersToApply)
            modifiers.RegisterModifierSelf(modifier);

        if (_buffEffectTemplate is not null)
        {
            player.EffectsSpawner.SpawnEffectLocal(_buffEffectTemplate.Owner, _spawnFromBehaviourRaycastPosition)
                .Require<BuffEffectController>().Init(_buffEffectDuration * modifiers.BuffTimeMultiplier);
        }
    }
}
