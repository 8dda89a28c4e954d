namespace Umbrawake.World;

/// <summary>The barrier on which the first spell is tried. Breaking it moves the tutorial on, and it stays broken.</summary>
public sealed class DestructableTutorial : DestructableSimple
{
    protected override void OnStart()
    {
        if (!TutorialController.Instance.MagicDestructableAvailable)
            Owner.Destroy();
    }

    public override void DestroyThis()
    {
        base.DestroyThis();
        TutorialController.Instance.SpellDestructableDestroyed();
    }
}
