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

    private void ShowFace(bool isHungry) => _renderer.Sprite = isHungry ? _moonhungerSprite : _normalSprite;
}
