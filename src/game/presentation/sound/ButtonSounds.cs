using UmbrawakeUI;

namespace Umbrawake.Presentation;

/// <summary>Voices the button beside it. A hold-to-confirm button sounds only when the hold completes.</summary>
public sealed class ButtonSounds : Component
{
    /// <summary>Interface sound of pressing the button.</summary>
    [Authored] private AudioUIDictionarySO.ESoundType _submitSound = AudioUIDictionarySO.ESoundType.ButtonSuccess;
    /// <summary>Interface sound of moving onto the button.</summary>
    [Authored] private AudioUIDictionarySO.ESoundType _selectSound = AudioUIDictionarySO.ESoundType.GenericHit;

    private ButtonExpanded? _buttonExpanded;

    protected override void OnEnable()
    {
        _buttonExpanded = Get<ButtonExpanded>();
        _buttonExpanded?.OnSelected += PlaySelectSound;
        _buttonExpanded?.Clicked += OnSubmit;
        _buttonExpanded?.OnHoldCompleted += PlaySubmitSound;
    }

    protected override void OnDisable()
    {
        _buttonExpanded?.OnSelected -= PlaySelectSound;
        _buttonExpanded?.Clicked -= OnSubmit;
        _buttonExpanded?.OnHoldCompleted -= PlaySubmitSound;
    }

    private void OnSubmit()
    {
        if (_buttonExpanded is not { IsUsingHold: true })
            PlaySubmitSound();
    }

    private void PlaySelectSound() => UISoundPlayer.PlayUISound(_selectSound);

    private void PlaySubmitSound() => UISoundPlayer.PlayUISound(_submitSound);
}
