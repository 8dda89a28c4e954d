namespace UmbrawakeUI;

/// <summary>The icon of a spell slot, with the spell's cooldown and whether it can be cast.</summary>
public sealed class ItemHUDActive : ItemHUD
{
    /// <summary>Dial that fills as the spell's cooldown passes.</summary>
    [Authored] private UiImage _timeCooldownImage = null!;
    /// <summary>Animation shown while the spell can be cast.</summary>
    [Authored] private SceneObject _readyAnimation = null!;
    /// <summary>Shade laid over the spell while it cannot be cast.</summary>
    [Authored] private SceneObject _darkness = null!;
    /// <summary>Flash shown when a cast of it is refused.</summary>
    [Authored] private SceneObject _notReadyIndicator = null!;
    /// <summary>Interface sound played when the spell becomes ready.</summary>
    [Authored] private AudioUIDictionarySO.ESoundType _readySound;
    /// <summary>Colour of the icon while there is no room in the ichor for the cast.</summary>
    [Authored] private Color _noManaColor = new(0f, 0f, 1f, 1f);

    private PlayerItemSpell? _targetSpell;
    private bool _previousAvailable = true;

    public override void Init(PlayerItemBaseSO? target)
    {
        base.Init(target);
        _targetSpell = target as PlayerItemSpell;
        _readyAnimation.SetActive(_targetSpell is not null && _previousAvailable);
        _darkness.SetActive(_targetSpell is not null && !_previousAvailable);
        Refresh();
    }

    protected override void OnCreate() => PlayerInventory.OnSpellUseValidationFailed += OnSpellUseValidationFailed;

    protected override void OnDestroy() => PlayerInventory.OnSpellUseValidationFailed -= OnSpellUseValidationFailed;

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        _timeCooldownImage.FillAmount = _targetSpell is null ? 0f : 1f - _targetSpell.CooldownTime01;
        if (_targetSpell is null)
            return;

        bool affordable = _targetSpell.ValidateCostAvailable();
        bool ready = affordable && _targetSpell.IsCooldownTimeReady;
        _icon.Color = affordable ? Color.White : _noManaColor;
        if (ready == _previousAvailable)
            return;

        _previousAvailable = ready;
        _readyAnimation.SetActive(ready);
        _darkness.SetActive(!ready);
        if (ready)
            UISoundPlayer.PlayUISound(_readySound);
    }

    private void OnSpellUseValidationFailed(PlayerItemSpell? spell, int slot)
    {
        if (spell is not null && spell == _targetSpell)
        {
            _notReadyIndicator.SetActive(true);
            UISoundPlayer.PlayUISound(AudioUIDictionarySO.ESoundType.SpellCastFail);
        }
    }
}
