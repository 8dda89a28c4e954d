namespace Umbrawake.Enemies;

/// <summary>
/// Wanda as she is met. No blow can kill her, and none reaches her until the story opens the fight; the first that does brings
/// her to her knees. Her transformation's clip ends her life, and the arena answers through her spawner.
/// </summary>
public sealed class UnitControllerNPCWanda : UnitController
{
    public const string k_npcDialogueStageKey = "DP/WandaBossStage";
    private const float KneelShadingSeconds = 0.5f;

    /// <summary>Switched on by her stage flag, and off again by the first blow.</summary>
    [Authored] private DamageReceiver _damageReceiver = null!;
    /// <summary>Talking to her; gone once she kneels.</summary>
    [Authored] private UnitInteractController? _interactController;

    private bool _damageReceived;
    private FlagsContainer? _flags;

    public event Action<UnitControllerNPCWanda>? OnKneeling;

    public bool IsOpen => _damageReceiver.Owner.IsActive;

    public void DoTransform() => _unitPawn.UnitAnimatorController.TriggerOnce("doTransform");

    public void OnAnimationCallbackTransformEnded() => _healthEntity.Die(0);

    protected override void OnCreate()
    {
        base.OnCreate();
        _healthEntity.EnableBuddhaMode();
        _damageReceiver.OnDamageReceived += OnDamageReceived;
        _flags = SavesHandler.ActiveSave.GlobalFlags;
        _flags.OnFlagUpdate += OnFlagUpdate;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshOpen();
    }

    protected override void OnDestroy()
    {
        _damageReceiver.OnDamageReceived -= OnDamageReceived;
        _flags?.OnFlagUpdate -= OnFlagUpdate;
        base.OnDestroy();
    }

    private void OnFlagUpdate(SFlag flag)
    {
        if (flag.Key == k_npcDialogueStageKey)
            RefreshOpen();
    }

    private void RefreshOpen()
    {
        if (_damageReceived)
            return;

        float? stage = SavesHandler.ActiveSave.GlobalFlags.GetFlagValue<float>(k_npcDialogueStageKey);
        if (stage is { } value && value != 0f)
            _damageReceiver.Owner.SetActive(true);
    }

    private void OnDamageReceived(int damage, DamagingTrigger sender)
    {
        if (_damageReceived)
            return;

        _damageReceived = true;
        _damageReceiver.Owner.SetActive(false);
        _interactController?.Owner.SetActive(false);
        _unitPawn.UnitAnimatorController.TriggerOnce("doKneel");
        _unitPawn.ApplyShading(ShadingSettingsSO.EShadingChoice.DepthsLight, KneelShadingSeconds);
        OnKneeling?.Invoke(this);
    }
}
