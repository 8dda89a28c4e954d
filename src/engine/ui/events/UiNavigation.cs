namespace Umbrawake.Engine;

public enum ENavigationMode
{
    /// <summary>To the nearest control in the direction pushed, unless a neighbour is named for that side.</summary>
    Automatic,

    /// <summary>Only to the named neighbours.</summary>
    Explicit,

    /// <summary>Neither from nor to this control; pointers do not select it either.</summary>
    None,
}

/// <summary>How the selection leaves a control.</summary>
public record struct UiNavigation
{
    public ENavigationMode Mode;
    public UiSelectable? Up;
    public UiSelectable? Down;
    public UiSelectable? Left;
    public UiSelectable? Right;

    /// <summary>Automatic navigation goes round to the far end when it finds nothing ahead.</summary>
    public bool Wrap;
}
