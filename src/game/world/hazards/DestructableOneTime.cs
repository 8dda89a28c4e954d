namespace Umbrawake.World;

/// <summary>Breakable scenery that stays broken.</summary>
public sealed class DestructableOneTime : DestructableSimple
{
    /// <summary>Flag that keeps it broken in the save, so that it stays gone.</summary>
    [Authored] private string _useFlag = "";
    /// <summary>Sound of it breaking.</summary>
    [Authored, SoundId] private string _destroySoundID = "";

    public override void DestroyThis()
    {
        base.DestroyThis();
        Audio.PlayAt(_destroySoundID, Position);
        WorldFlags.Set(_useFlag, true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (WorldFlags.IsTrue(_useFlag))
            Owner.Destroy();
    }
}
