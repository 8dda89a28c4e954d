namespace ScriptedEvents;

/// <summary>Completes an achievement, whatever its rule.</summary>
public sealed class Event_General_AchievementComplete : InstantEvent
{
    /// <summary>Achievement that it awards.</summary>
    [Authored, ShortForm] private AchievementBase? _achievement;

    public override string WindowLabel => $"Ach: {_achievement?.ID_Steam ?? "<none>"}";

    protected override void Act(EventTreeSO eventTree) => _achievement?.CompleteAchievement();
}
