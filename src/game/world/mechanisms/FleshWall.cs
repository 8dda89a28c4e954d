namespace Umbrawake.World;

/// <summary>A living barrier that the player can tear open, for good, once they have learnt how.</summary>
public sealed class FleshWall : Component
{
    /// <summary>Picture of the wall.</summary>
    [Authored] private SpriteRenderer _spriteRenderer = null!;
    /// <summary>Animation of the wall while it bars the way.</summary>
    [Authored] private SpritesheetController _spritesheetControllerIdle = null!;
    /// <summary>Animation of the wall being torn open.</summary>
    [Authored] private SpritesheetController _spritesheetControllerOpen = null!;
    /// <summary>Picture left once the wall is open.</summary>
    [Authored] private Sprite? _spriteOpen;
    /// <summary>Solid that bars the way until the wall is open.</summary>
    [Authored] private Collider _physicsCollider = null!;
    /// <summary>Area in which the hero tears the wall open, once he has learned how.</summary>
    [Authored] private PlayerTrigger _playerTrigger = null!;
    /// <summary>Flag that keeps the wall open in the save.</summary>
    [Authored] private string _useFlag = "";
    /// <summary>Button hint shown while he can tear it open.</summary>
    [Authored] private HintInteractable? _hintInteractable;
    /// <summary>Sound looped on the wall while it bars the way.</summary>
    [Authored, SoundId] private string _soundLoopID = "";
    /// <summary>Sound of the wall tearing.</summary>
    [Authored, SoundId] private string _soundOpenID = "";

    private PlayerData _playerData = null!;
    private Sound? _soundLoop;

    public string GUID => _useFlag;

    protected override void OnCreate()
    {
        _playerData = SavesHandler.ActiveSave.PlayerData;
        _playerTrigger.OnPlayerUseAction += OnPlayerUse;
        _spritesheetControllerOpen.OnLoopComplete += OnTornOpen;
        if (WorldFlags.IsTrue(_useFlag))
        {
            SetUpAsOpen();
            return;
        }

        _soundLoop = Audio.PlayOn(_soundLoopID, Owner);
        _playerTrigger.Owner.SetActive(_playerData.Upgrade_FleshWall);
        if (!_playerData.Upgrade_FleshWall)
            _playerData.OnAbilityUnlockedFleshWall += OnAbilityUnlocked;
    }

    protected override void OnDestroy()
    {
        _soundLoop?.Stop();
        _playerTrigger.OnPlayerUseAction -= OnPlayerUse;
        _spritesheetControllerOpen.OnLoopComplete -= OnTornOpen;
        _playerData.OnAbilityUnlockedFleshWall -= OnAbilityUnlocked;
    }

    private void OnAbilityUnlocked()
    {
        _playerData.OnAbilityUnlockedFleshWall -= OnAbilityUnlocked;
        _playerTrigger.Owner.SetActive(true);
    }

    private void OnPlayerUse(PlayerTrigger trigger, PlayerController player)
    {
        if (!_playerData.Upgrade_FleshWall)
            return;

        _playerTrigger.OnPlayerUseAction -= OnPlayerUse;
        _spritesheetControllerIdle.Enabled = false;
        _spritesheetControllerOpen.Enabled = true;
        _playerTrigger.Owner.SetActive(false);
        Audio.PlayAt(_soundOpenID, Position);
    }

    private void OnTornOpen(SpritesheetController animation)
    {
        WorldFlags.Set(_useFlag, true);
        SetUpAsOpen();
    }

    /// <summary>Leaves nothing but the picture.</summary>
    private void SetUpAsOpen()
    {
        Component[] parts = [_physicsCollider, _spritesheetControllerIdle, _spritesheetControllerOpen];
        foreach (Component part in parts)
        {
            part.Enabled = false;
            part.DestroyComponent();
        }

        _spriteRenderer.Sprite = _spriteOpen;
        _hintInteractable.IfExists()?.Owner.SetActive(false);
        _playerTrigger.Owner.SetActive(false);
        _playerTrigger.Owner.Destroy();
        DestroyComponent();
    }
}
