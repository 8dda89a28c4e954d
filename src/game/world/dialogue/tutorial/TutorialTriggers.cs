namespace Umbrawake.World;

/// <summary>A place on the path that moves the tutorial on when the player walks into it, and is then gone.</summary>
public abstract class TutorialStep : Component
{
    /// <summary>Area whose entry moves the lessons on.</summary>
    [Authored] private PlayerTrigger _trigger = null!;

    protected abstract bool IsPast { get; }

    protected abstract void Teach(PlayerController player);

    protected override void OnCreate() => _trigger.OnPlayerEnter += OnPlayerEnter;

    protected override void OnStart()
    {
        if (IsPast)
            Owner.Destroy();
    }

    protected override void OnDestroy() => _trigger.OnPlayerEnter -= OnPlayerEnter;

    private void OnPlayerEnter(PlayerTrigger trigger, PlayerController player)
    {
        Teach(player);
        Owner.Destroy();
    }
}

/// <summary>Has bravery explained once the fight around it is over.</summary>
public sealed class TriggerTutorialBravery : TutorialStep
{
    protected override bool IsPast => TutorialController.Instance.BraverySystemActive;

    protected override void Teach(PlayerController player)
    {
        if (TutorialController.Instance.CurrentStage == WorldData.ETutorialStage.WaitForBravery)
            TutorialController.Instance.QueueBraveryTutorial(player);
    }
}

/// <summary>Unlocks the parry.</summary>
public sealed class TriggerTutorialParry : TutorialStep
{
    protected override bool IsPast => SavesHandler.ActiveSave.PlayerData.TutorialParryUnlocked;

    protected override void Teach(PlayerController player) => SavesHandler.ActiveSave.PlayerData.TutorialParryUnlocked = true;
}
