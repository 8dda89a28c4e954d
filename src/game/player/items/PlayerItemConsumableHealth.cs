namespace Umbrawake.Player;

/// <summary>Heals the hero.</summary>
public sealed class PlayerItemConsumableHealth : PlayerItemConsumable
{
    /// <summary>Health restored when it is used.</summary>
    [Authored] private int _health;

    private static HealthEntity HeroHealth => SceneController.Instance.Player.HealthEntity;

    public override void UseConsumable() => HeroHealth.TakeHeal(_health);

    public override bool GetIsUsable() => HeroHealth.CurrentHP < HeroHealth.MaxHP;
}
