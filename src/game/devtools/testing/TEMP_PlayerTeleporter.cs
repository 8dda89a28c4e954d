namespace Umbrawake.DevTools;

/// <summary>The places to which the developer menu can send the hero.</summary>
public sealed class TEMP_PlayerTeleporter : Singleton<TEMP_PlayerTeleporter>
{
    /// <summary>Places to which the developer menu can send the hero.</summary>
    [Authored] private List<SceneObject> _interestPoints = [];

    public IReadOnlyList<SceneObject> InterestPoints => _interestPoints;

    protected override void OnCreate() => RegisterSingleton(this);

    protected override void OnDestroy() => ResetInstance();
}
