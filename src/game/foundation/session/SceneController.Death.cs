using UmbrawakeUI;
using static UmbrawakeUI.AnnouncementsController;

namespace Umbrawake.Foundation;

public sealed partial class SceneController
{
    private const float AnnouncementDelay = 1f;
    private const float BossKillInvulnerabilitySeconds = 5f;

    /// <summary>Whether the story and the hero's bravery have come so far that a death would wake the moon.</summary>
    public bool IsMoonThreatening =>
        GetFlagsForFirstMoonhungerValidated()
        && Save.BraveryData.BraveryLevel >= AssetDatabaseSO.Instance.CloningSystemSettings.MoonhungerBraveryLevelRequired;

    public void KillPlayer() => Health.Die(0);

    /// <summary>Whether the story has come far enough for the moon to hunger.</summary>
    public bool GetFlagsForFirstMoonhungerValidated() =>
        _flagsRequiredForMoonhunger.Count == 0 || _flagsRequiredForMoonhunger.Exists(Save.GlobalFlags.GetFlagValueBool);

    /// <summary>Spares the hero from whatever a dying boss has left in the air.</summary>
    public void DoTemporaryPlayerInvulAfterBossKilled()
    {
        if (Player.Exists())
            StartRoutine(CIgnoreDamage(BossKillInvulnerabilitySeconds));
    }

    private void OnPlayerDeath(EventPlayerDeath message)
    {
        StartRoutine(CPlayerDeathRoutine());
        OnPlayerDeathCallback?.Invoke(message.PlayerController);
    }

    private IEnumerator<Wait> CPlayerDeathRoutine()
    {
        // Read first: the amulet that grants it may be among those that break.
        bool noPenalties = PlayerModifiers is { DeathNoPenalties: true };
        PlayerInventory.BreakAmuletsOnDeath();
        yield return Wait.Seconds(_playerDeathRespawnDelay);
        yield return FadeToBlack(Constants.UI.GenericFadeInDuration);

        List<AdditiveSceneController> emptiedChunks = EmptyTheWorld();
        bool moonWasHungry = Save.WorldData.MoonhungerActive;
        PayForDeath(noPenalties);
        RespawnPlayer(isDeath: true);
        Pawn.DoSavePointExitAnimation();
        yield return Wait.Seconds(Constants.UI.GenericFadeWaitDuration);

        FadeFromBlack();
        RefillTheWorld(emptiedChunks);
        Save.SaveToDisk();
        OfferOwedSpecial();
        if (Save.WorldData.MoonhungerActive && !moonWasHungry)
        {
            yield return Wait.Seconds(AnnouncementDelay);
            Hud.Announce(EAnnouncementType.MoonhungerOn);
        }
    }

    private void PayForDeath(bool noPenalties)
    {
        if (!noPenalties)
            LeaveGrave();
        if (!noPenalties || PlayerModifiers is { MoonhungerForced: true })
            WakeMoonIfBraveEnough();
        Save.BraveryData.ResetBravery(dueToDeath: true);
        Save.WorldData.DeathCountOriginal++;
        ControlledBody.ClearMissing();
    }

    private void LeaveGrave()
    {
        // A grave on top of a save point would compete with it for the use button.
        Vector2 place = SavePointInPlayerZone.Exists()
            ? SavePointInPlayerZone.ForceGraveSpawnPos.Position
            : Player.SaveGravePosition;
        Save.WorldData.AddGrave(out _, place, PlayerInventory.GoldCurrent);
        PlayerInventory.RemoveGoldCurrentInstance(PlayerInventory.GoldCurrent);
    }

    private void WakeMoonIfBraveEnough()
    {
        if (!IsMoonThreatening)
            return;
        Save.WorldData.SetMoonhungerActive(true);
        if (Save.WorldData.MoonhungerActive)
            Hud.Message(SystemMessagesSO.EMessageTemplate.MoonhungerOn);
    }

    private IEnumerator<Wait> CIgnoreDamage(float seconds)
    {
        // The release belongs to this body, even if another has replaced it by then.
        HealthEntity health = Health;
        health.IgnoreDamageRetain();
        yield return Wait.Seconds(seconds);
        health.IgnoreDamageRelease();
    }
}
