namespace Umbrawake.Engine;

/// <summary>A component that occupies the rectangle of its object on a canvas.</summary>
public abstract class UiElement : Component
{
    private UiRect? _rect;

    public UiRect Rect => _rect ??= UiRect.Of(Owner);
}
