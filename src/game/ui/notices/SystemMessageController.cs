namespace UmbrawakeUI;

/// <summary>The stack of short lines that tell what was gained, lost or saved.</summary>
public sealed class SystemMessageController : UIView
{
    private readonly List<SystemMessageElement> _activeElements = [];

    /// <summary>Line made for each message.</summary>
    [Authored] private SystemMessageElement _entryTemplate = null!;
    /// <summary>Object beneath which the messages go.</summary>
    [Authored] private SceneObject _listParent = null!;
    /// <summary>Background shown while there are messages.</summary>
    [Authored] private UiImage _background = null!;
    /// <summary>Interface sound of a new message.</summary>
    [Authored] private AudioUIDictionarySO.ESoundType _messageSound;

    public void ShowMessageTemplate(SystemMessagesSO.EMessageTemplate template, Sprite? icon = null, params object[] arguments) =>
        ShowMessage(AssetDatabaseSO.Instance.SystemMessages.GetTextFormatted(template, arguments), icon);

    public void ShowMessage(string? text, Sprite? icon = null)
    {
        _background.Enabled = true;
        SystemMessageElement line = _entryTemplate.CreateCopy(_listParent);
        line.Init(text ?? "", icon);
        line.OnHidden += OnElementHidden;
        _activeElements.Add(line);
        UISoundPlayer.PlayUISound(_messageSound);
    }

    private void OnElementHidden(SystemMessageElement line)
    {
        _activeElements.Remove(line);
        _background.Enabled = _activeElements.Count > 0;
    }
}
