namespace UmbrawakeUI;

/// <summary>Lights the node that the tutorial wants learned, and removes itself when that lesson is over.</summary>
public sealed class SkillTreeNodeTutorialGlow : Component
{
    /// <summary>Glow that points the lesson at the node.</summary>
    [Authored] private SceneObject _glow = null!;

    protected override void OnEnable() => OnUpdate();

    protected override void OnDisable() => _glow.SetActive(false);

    protected override void OnUpdate()
    {
        _glow.SetActive(TutorialController.Instance.SkillTreeBurstGlowing);
        if (TutorialController.Instance.CurrentStage > WorldData.ETutorialStage.SpellLearning)
            DestroyComponent();
    }
}
