namespace Umbrawake.Engine;

/// <summary>Something that a canvas draws in the rectangle of its object.</summary>
public abstract class UiGraphic : UiElement
{
    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>Keeps pointers from the controls behind it, as the backdrop of a popup must.</summary>
    [Authored] public bool BlocksPointer { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The state colour of the control that owns this graphic; multiplies <see cref="Color"/>.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>Draws into <paramref name="area"/>; the list's transform is already that of the rectangle.</summary>
    protected internal abstract void Draw(DrawList list, Rect area, Color color);
}
