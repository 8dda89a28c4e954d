using static Umbrawake.Presentation.ShadingSettingsSO;

namespace Umbrawake.Units;

// How a hit looks and sounds.
public partial class DamageReceiver
{
    private const string CritSound = "Crit";
    private const int CritFontSize = 14;
    private const float BloodDepth = 0.1f;

    // A pale red: a pure one is lost against firelit brick and against blood.
    private static readonly Color DamageColor = Color.FromBytes(255, 138, 122);
    private static readonly Color CritColor = Color.FromBytes(255, 235, 4);

    /// <summary>Leaves blood on the ground around it when it is hit.</summary>
    [Authored] protected UnitBloodSpawner? _bloodSpawner;

    /// <summary>One of them is shown for each hit.</summary>
    [Authored] protected List<SceneObject> _onHitEffects = [];

    /// <summary>Sound of a hit, unless the hitbox names its own.</summary>
    [Authored, SoundId] protected string? _soundID;
    /// <summary>Whether the damage of each hit floats up as a number.</summary>
    [Authored] protected bool _showDamageText = true;
    /// <summary>Where the damage number appears, in units from its object.</summary>
    [Authored] protected Vector2 _offsetDamageText;
    /// <summary>Splashes, one picked at random, for hits whose blood flies every way.</summary>
    [Authored] protected List<SceneObject> _bloodTemplateOmni = [];
    /// <summary>Splashes, one picked at random, for hits whose blood flies away from the blow.</summary>
    [Authored] protected List<SceneObject> _bloodTemplateDirectional = [];
    /// <summary>Plays its hurt sound layer, and that of gilded armour breaking.</summary>
    [Authored] protected SoundHelper? _soundHelper;
    /// <summary>Glint shown when gilded armour turns a blow from the left.</summary>
    [Authored] protected SceneObject? _goldFxLeft;
    /// <summary>Glint shown when gilded armour turns a blow from the right.</summary>
    [Authored] protected SceneObject? _goldFxRight;
    /// <summary>Effect shown when gilded armour breaks.</summary>
    [Authored] protected SceneObject? _goldExplodeFx;

    public enum EBloodFXType
    {
        None,
        Omni,
        Directional,
    }

    private void ShowImpact(in DamageTriggerProperties hit, EBloodFXType bloodType, bool isFlipped)
    {
        var facing = new Vector2(isFlipped ? -1f : 1f, 1f);
        if (_onHitEffects.Count > 0)
            Spares.Copy(Rng.Cosmetic.Pick(_onHitEffects), Position, Owner.Depth).LocalScale = facing;

        List<SceneObject> blood = bloodType == EBloodFXType.Omni ? _bloodTemplateOmni : _bloodTemplateDirectional;
        if (hit.SpawnBlood && bloodType != EBloodFXType.None && blood.Count > 0 && _unitPawn is not null)
            _unitPawn.EffectsSpawner.SpawnEffect(Rng.Cosmetic.Pick(blood), Owner, 0f, ignoreFlip: true, BloodDepth).LocalScale *= facing;

        if (!hit.DontTriggerHurtSound)
            Audio.PlayAndForgetAt(string.IsNullOrEmpty(hit.HurtSoundOverride) ? _soundID : hit.HurtSoundOverride, Position);
    }

    private void ShowCrit()
    {
        SlowMoController.Current?.ApplyCritSlowmo();
        Audio.PlayAndForgetAt(CritSound, Position);
        Spares.Copy(AssetDatabaseSO.Instance.SparksTemplate, Position, Owner.Depth);
    }

    private void ShowWound(in DamageTriggerProperties hit, int damage, bool isCrit, bool isFlipped)
    {
        if (hit.SpawnBlood)
            _bloodSpawner?.SpawnBlood(isFlipped);
        if (_showDamageText)
            DamageText.Show(damage, _offsetDamageText, isCrit ? CritColor : DamageColor, Owner, isCrit ? CritFontSize : 0);
    }

    private void ShowArmourGlance(bool isFlipped)
    {
        _soundHelper?.PlaySoundLayerThisPosition(SoundHelper.ESoundType.Hurt);
        (isFlipped ? _goldFxRight : _goldFxLeft)?.SetActive(true);
    }

    private void ShowArmourBreak()
    {
        _goldExplodeFx?.SetActive(true);
        _soundHelper?.PlaySoundLayerThisPosition(SoundHelper.ESoundType.GildedArmorExplode);
        SlowMoController.Current?.ApplyGildedArmorBreakSlowmo();
    }
}
