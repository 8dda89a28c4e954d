namespace Umbrawake.Units;

/// <summary>Draws a unit's pose over it in gold for as long as its gilded armour holds.</summary>
public sealed class UnitGilding : Component
{
    /// <summary>Hurtbox whose gilded armour this shows.</summary>
    [Authored] private DamageReceiver _receiver = null!;
    /// <summary>Picture of the unit, which the gold copies frame by frame.</summary>
    [Authored] private SpriteRenderer _body = null!;
    /// <summary>Gold overlay shown while the armour holds.</summary>
    [Authored] private SpriteRenderer _gold = null!;

    protected override void OnLateUpdate()
    {
        _gold.Enabled = _receiver.IsGildedActive && !_receiver.IsDead;
        (_gold.Sprite, _gold.FlipX) = (_body.Sprite, _body.FlipX);
    }
}
