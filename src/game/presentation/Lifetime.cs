namespace Umbrawake.Presentation;

/// <summary>Ends its object some game seconds after each time that it is switched on.</summary>
public sealed class Lifetime : Component
{
    /// <summary>Seconds of game time that the object lasts before it is destroyed.</summary>
    [Authored] private float _seconds = 1f;

    /// <summary>The object is switched off instead of destroyed, so that it can be used again.</summary>
    [Authored] private bool _onlyDeactivates;

    private float _endTime;

    protected override void OnEnable() => _endTime = Clock.Game.Time + _seconds;

    protected override void OnUpdate()
    {
        if (Clock.Game.Time < _endTime)
            return;
        if (_onlyDeactivates)
            Owner.SetActive(false);
        else
            Owner.Destroy();
    }
}
