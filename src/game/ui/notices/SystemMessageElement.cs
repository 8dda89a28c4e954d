namespace UmbrawakeUI;

/// <summary>One system message, which removes itself after a while.</summary>
public sealed class SystemMessageElement : Component
{
    [Authored] private UiText _text = null!;
    [Authored] private UiImage _icon = null!;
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
