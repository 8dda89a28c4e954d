namespace Umbrawake.Engine;

/// <summary>Places the active children of its object, and sizes the object by them where it has no size of its own.</summary>
public abstract class UiLayout : UiElement, IUiContent
{
    /// <summary>Left, top, right and bottom.</summary>
    [Authored] public Vector4 Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare.</summary>
    [Authored] public EAnchor Align { get; set; } = EAnchor.TopLeft;

    public float PreferredWidth => ContentWidth() + PaddingSize.X;

    private Vector2 PaddingSize => new(Padding.X + Padding.Z, Padding.Y + Padding.W);

    public float PreferredHeight(float width) => ContentHeight(width - PaddingSize.X) + PaddingSize.Y;

    internal static void ArrangeChildren(SceneObject parent, Vector2 size)
    {
        if (parent.Get<UiLayout>() is { Enabled: true } layout)
            layout.Arrange(new Rect(new Vector2(layout.Padding.X, layout.Padding.W), size - layout.PaddingSize));
    }

    protected abstract float ContentWidth();

    protected abstract float ContentHeight(float width);

    protected abstract void Arrange(Rect room);

    /// <summary>The rectangle of the child at an index, or none if the layout passes it over.</summary>
    protected UiRect? Member(int index)
    {
        SceneObject child = Owner.Children[index];
        return child.IsActive && UiRect.Of(child) is { IgnoresLayout: false } rect ? rect : null;
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i].Get<UiRect>() is { } rect)
                rect.Placed = null;
        }
    }
}
