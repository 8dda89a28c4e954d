namespace Umbrawake.DevTools;

/// <summary>Lobs a projectile at the hero at intervals.</summary>
public sealed class TEMP_BallisticSpawner : Component
{
    [Authored] private BallisticProjectile _projectileTemplate = null!;
    [Authored] private float _interval = 5f;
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
