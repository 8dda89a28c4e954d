namespace Umbrawake.Player;

/// <summary>A spell that puts modifiers on the caster, with an aura that shows for how long.</summary>
public sealed class PlayerItemSpellModifiersApply : PlayerItemSpell
{
    /// <summary>Modifiers that the cast puts on the caster.</summary>
    [Authored] private UnitModifierBase[] _modifiersToApply = [];
    /// <summary>Aura shown on the caster while the buff lasts.</summary>
    [Authored] private BuffEffectController? _buffEffectTemplate;
    /// <summary>Seconds that the aura shows, before the buff-time bonuses.</summary>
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
