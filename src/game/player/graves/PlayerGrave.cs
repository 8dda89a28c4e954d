using System.Globalization;
using UmbrawakeUI;

namespace Umbrawake.Player;

/// <summary>Marks where the hero died, and gives the bone powder back when the use button is held on it.</summary>
public sealed class PlayerGrave : Component
{
    /// <summary>Area in which the hero takes back the grave's bone powder.</summary>
    [Authored] private PlayerTrigger _trigger = null!;
    /// <summary>Effect shown when the grave is taken back.</summary>
    [Authored] private SceneObject? _onPickupFX;
    /// <summary>Sound looped while the grave waits.</summary>
    [Authored, SoundId] private string _loopSoundID = "";
    /// <summary>Sound played when the grave is taken back.</summary>
    [Authored, SoundId] private string _pickupSoundID = "";

    private Sound? _loopSound;

    public event Action<PlayerGrave>? OnGraveAbsorbed;

    public WorldData.PlayerGraveData GraveData { get; private set; } = null!;

    public bool IsPlayerHere => _trigger.TrackingUnitsCount > 0;

    public void Init(WorldData.PlayerGraveData graveData)
    {
        GraveData = graveData;
        Position = graveData.Position;
    }

    public void DisableSound()
    {
        Log.Info("PlayerGrave::DisableSound()");
        _loopSound?.Stop();
        _loopSound = null;
    }

    protected override void OnCreate() => _trigger.OnHoldPerformed += OnPlayerUse;

    protected override void OnEnable() => _loopSound = Audio.PlayOn(_loopSoundID, Owner);

    protected override void OnDisable() => DisableSound();

    protected override void OnDestroy() => _trigger.OnHoldPerformed -= OnPlayerUse;

    private void OnPlayerUse(PlayerTrigger trigger, PlayerController player)
    {
        Hud.Announce(AnnouncementsController.EAnnouncementType.GraveFound);
        if (GraveData.BonePowder != 0)
        {
            PlayerInventory.AddGoldCurrentInstance(GraveData.BonePowder);
            Hud.Message(SystemMessagesSO.EMessageTemplate.BPAdded, AssetDatabaseSO.Instance.SystemMessages.IconBP,
                GraveData.BonePowder.ToString(CultureInfo.InvariantCulture));
        }
        _onPickupFX?.CreateCopy(Position);
        Audio.PlayAt(_pickupSoundID, Position);
        OnGraveAbsorbed?.Invoke(this);
    }
}
