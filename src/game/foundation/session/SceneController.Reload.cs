namespace Umbrawake.Foundation;

// A new body after the content has been read again, for the developer menu.
public sealed partial class SceneController
{
    /// <summary>
    /// Replaces the hero's body with one from the template as it is now, where the old one stands, with its wounds and ichor.
    /// Nothing is written to the save file.
    /// </summary>
    public void ReplaceBody()
    {
        Vector2 place = Pawn.Position;
        (int ichorMissing, int debt) = (PlayerInventory.Mana - PlayerInventory.ManaMaxAvailable, PlayerInventory.ManaDebt);
        ShadingSettingsSO.EShadingChoice shading = Pawn.ShaderController.TargetSettings.LinkedChoice;

        // A new body takes its wounds from the save as it starts; the file itself is only written at the usual moments.
        ControlledBody.CurrentHealthMissing = MathUtil.RoundToInt(Health.MaxHP - Health.CurrentHP);
        Player.Owner.Destroy();

        CreateBody(place, PlayingAsOriginal);
        PlayerInventory.ModifyMana(ichorMissing, affectDebt: false);
        PlayerInventory.AddManaDebt(debt - PlayerInventory.ManaDebt);
        CameraController.Instance.RecenterOnPlayer(Player);
        ApplyShading(shading);
        IntroduceBody();
    }
}
