namespace UmbrawakeUI;

/// <summary>One system message, which removes itself after a while.</summary>
public sealed class SystemMessageElement : Component
{
    /// <summary>Text of the message.</summary>
    [Authored] private UiText _text = null!;
    /// <summary>Icon of the message.</summary>
    [Authored] private UiImage _icon = null!;
    /// <summary>Seconds of real time that the message shows.</summary>
    [Authored] private float _autodestroyTime = 5f;

    private float _hideTime;

    public event Action<SystemMessageElement>? OnHidden;

    public void Init(string message, Sprite? icon)
    {
        _text.Write(message);
        _icon.Sprite = icon;
        _icon.Owner.SetActive(icon is not null);
        _hideTime = Clock.Real.Time + _autodestroyTime;
    }

    protected override void OnUpdate()
    {
        if (Clock.Real.Time > _hideTime)
        {
            OnHidden?.Invoke(this);
            Owner.Destroy();
        }
    }
}
