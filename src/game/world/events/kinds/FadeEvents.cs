namespace ScriptedEvents;

/// <summary>Brings something onto the screen or takes it off, and completes when it has arrived.</summary>
public abstract class FadeEvent(float duration) : EventBase
{
    /// <summary>Seconds of real time that the fade takes.</summary>
    [Authored] protected float _duration = duration;
    /// <summary>Whether the screen fades in to the picture or out to the colour.</summary>
    [Authored, ShortForm] private EFadeType _fadeType;

    public enum EFadeType
    {
        FadeIn,
        FadeOut,
    }

    protected bool IsIn => _fadeType == EFadeType.FadeIn;
}

public sealed class Event_General_FadeHUD() : FadeEvent(0.5f)
{
    public override string WindowLabel => IsIn ? "HUD In" : "HUD Out";

    protected override void Begin(EventTreeSO eventTree, EventTreeFacade runner) =>
        ScreenUI.FadeHUD(IsIn ? 1f : 0f, _duration, CompleteEvent);
}

/// <summary>Fading in covers the picture with the colour; fading out uncovers it.</summary>
public sealed class Event_General_FadeScreen() : FadeEvent(1f)
{
    /// <summary>Colour that the screen fades to or from.</summary>
    [Authored] private Color _color = Color.Black;
    /// <summary>Whether the colour is added to the picture rather than laid over it.</summary>
    [Authored] private bool _additive;

    public override string WindowLabel => IsIn ? "Fade In" : "Fade Out";

    protected override void Begin(EventTreeSO eventTree, EventTreeFacade runner)
    {
        if (IsIn)
            ScreenUI.BlackScreenController.FadeIn(_duration, _color, _additive, CompleteEvent, false);
        else
            ScreenUI.BlackScreenController.FadeOut(_duration, CompleteEvent, false);
    }
}

public sealed class Event_General_Letterbox() : FadeEvent(1f)
{
    public override string WindowLabel => IsIn ? "Letterbox In" : "Letterbox Out";

    protected override void Begin(EventTreeSO eventTree, EventTreeFacade runner) =>
        ScreenUI.LetterBoxController.Slide(IsIn, _duration, CompleteEvent);
}
