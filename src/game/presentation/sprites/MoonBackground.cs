namespace Umbrawake.Presentation;

/// <summary>The moon in the sky: it changes with moonhunger, and is gone once it has been defeated.</summary>
public sealed class MoonBackground : Component
{
    /// <summary>Picture of the moon.</summary>
    [Authored] private SpriteRenderer _renderer = null!;
    /// <summary>The moon at rest.</summary>
    [Authored] private Sprite? _normalSprite;
    /// <summary>The moon while the moonhunger is awake.</summary>
    [Authored] private Sprite? _moonhungerSprite;
    /// <summary>The moon from Laios's fall until Red Irma's; without one, the hungry face stands for it.</summary>
    [Authored] private Sprite? _bloodMoonSprite;

    private WorldData? _world;

    protected override void OnEnable()
    {
        _world = SavesHandler.ActiveSave.WorldData;
        _world.OnMoonhungerStateChanged += OnMoonhungerStateChanged;
        ShowFace(_world.MoonhungerActive);
        if (_world.MoonStatus == WorldData.EMoonStatus.Defeated)
            Owner.Destroy();
    }

    protected override void OnDisable() => _world?.OnMoonhungerStateChanged -= OnMoonhungerStateChanged;

    private void OnMoonhungerStateChanged(bool wasActive, bool isActive) => ShowFace(isActive);

    // The blood moon shows whether or not its moonhunger has come on, since the hero may never have seen the moon wake.
    private void ShowFace(bool isHungry) =>
        _renderer.Sprite = _world?.MoonStatus == WorldData.EMoonStatus.BloodMoon && _bloodMoonSprite is not null ? _bloodMoonSprite
            : isHungry ? _moonhungerSprite
            : _normalSprite;
}
