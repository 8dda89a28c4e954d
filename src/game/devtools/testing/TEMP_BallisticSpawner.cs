namespace Umbrawake.DevTools;

/// <summary>Lobs a projectile at the hero at intervals.</summary>
public sealed class TEMP_BallisticSpawner : Component
{
    /// <summary>Projectile that it lobs at the hero.</summary>
    [Authored] private BallisticProjectile _projectileTemplate = null!;
    /// <summary>Seconds between two throws.</summary>
    [Authored] private float _interval = 5f;
    /// <summary>Height in units that the arc rises above the straight line.</summary>
    [Authored] private float _heightAdd = 1f;

    // Asked anew for each shot, since a death replaces the hero.
    private static PlayerController? Hero => SceneController.Current?.Player.IfExists();

    protected override void OnStart() => StartRoutine(CLaunch());

    private IEnumerator<Wait> CLaunch()
    {
        while (Hero is null)
            yield return Wait.Frame;
        while (true)
        {
            yield return Wait.Seconds(_interval);
            if (Hero is { } hero)
                _projectileTemplate.CreateCopy(Position).SetTargetLandPos(hero.BehaviourRaycastTarget.Position, _heightAdd);
        }
    }
}
