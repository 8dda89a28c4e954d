namespace Umbrawake.Engine;

/// <summary>
/// Where an object lies within its parent on a canvas, y up. An object without one fills its parent.
/// The object's own position, rotation and scale act on top of it, about the pivot, which is how widgets shake and pulse.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>Sets both anchors and the pivot at once.</summary>
    [Authored]
    public EAnchor Anchor
    {
        get;
        set
        {
            field = value;
            Pivot = value.Point();
            AnchorMin = Pivot - (value.Stretch() / 2f);
            AnchorMax = Pivot + (value.Stretch() / 2f);
        }
    }

    [Authored] public Vector2 AnchorMin { get; set; }
    [Authored] public Vector2 AnchorMax { get; set; } = Vector2.One;
    [Authored] public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>From the anchor to the pivot.</summary>
    [Authored] public new Vector2 Position { get; set; }

    /// <summary>Added to the span of the anchors. Zero on an axis that is not stretched means "what the content needs".</summary>
    [Authored] public Vector2 Size { get; set; }

    /// <summary>Left, top, right and bottom distance kept from the parent's edges.</summary>
    [Authored] public Vector4 Margin { get; set; }

    /// <summary>The widest that content may make the rectangle before it has to wrap.</summary>
    [Authored] public float MaxWidth { get; set; } = float.MaxValue;

    /// <summary>Cuts off what the object and its children draw outside the rectangle.</summary>
    [Authored] public bool Clips { get; set; }

    /// <summary>Keeps to its anchors although the parent has a layout: a background, a highlight.</summary>
    [Authored] public bool IgnoresLayout { get; set; }

    /// <summary>The width as laid out. Setting it writes <see cref="Size"/>.</summary>
    public float Width
    {
        get => Area.Width;
        set => Size = Size with { X = value };
    }

    /// <summary>The height as laid out. Setting it writes <see cref="Size"/>.</summary>
    public float Height
    {
        get => Area.Height;
        set => Size = Size with { Y = value };
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Area => Locate(out _, out _);

    /// <summary>The box around the rectangle in screen pixels.</summary>
    public Rect ScreenArea
    {
        get
        {
            Rect area = Locate(out Matrix3x2 toCanvas, out UiCanvas? canvas);
            Matrix3x2 toScreen = toCanvas * (canvas?.ToScreen ?? Matrix3x2.Identity);
            return Rect.FromCorners(Vector2.Transform(area.Min, toScreen), Vector2.Transform(area.Max, toScreen));
        }
    }

    /// <summary>The place that a layout gave it, from the parent's bottom left corner; overrules the anchors.</summary>
    internal Rect? Placed { get; set; }

    /// <summary>The rectangle of an object, added if it has none.</summary>
    public static UiRect Of(SceneObject owner) => owner.Get<UiRect>() ?? owner.Add<UiRect>();

    /// <summary>A point of the screen relative to the pivot. Fails for a rectangle that is scaled to nothing.</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        Locate(out Matrix3x2 toCanvas, out UiCanvas? canvas);
        bool solved = Matrix3x2.Invert(toCanvas * (canvas?.ToScreen ?? Matrix3x2.Identity), out Matrix3x2 toLocal);
        local = solved ? Vector2.Transform(screenPoint, toLocal) : default;
        return solved;
    }

    /// <summary>The authored width, or else the content's.</summary>
    internal float OwnWidth() => Size.X != 0f ? Size.X : MathF.Min(Content()?.PreferredWidth ?? 0f, MaxWidth);

    /// <summary>The authored height, or else the content's at the given width.</summary>
    internal float OwnHeight(float width) => Size.Y != 0f ? Size.Y : Content()?.PreferredHeight(width) ?? 0f;

    /// <summary>Works out the rectangle in its own space, and the step from that space to the parent's.</summary>
    internal Rect Resolve(Rect parentArea, out Matrix3x2 toParent)
    {
        Rect place = Placed ?? PlaceByAnchors(parentArea.Size);

        // Whole units keep pixel art and letters on the grid of the canvas.
        Vector2 size = Vector2.Round(place.Size);
        Vector2 pivot = size * Pivot;
        Vector2 origin = parentArea.Min + Vector2.Round(place.Min, MidpointRounding.ToNegativeInfinity) + pivot;
        toParent = Matrix3x2.CreateScale(Owner.LocalScale)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Owner.LocalRotation))
            * Matrix3x2.CreateTranslation(origin + Owner.LocalPosition);
        return new Rect(-pivot, size);
    }

    private Rect PlaceByAnchors(Vector2 parentSize)
    {
        Vector2 room = parentSize - new Vector2(Margin.X + Margin.Z, Margin.Y + Margin.W);
        Vector2 min = AnchorMin;
        Vector2 span = AnchorMax - min;
        float width = span.X == 0f ? OwnWidth() : (span.X * room.X) + Size.X;
        float height = span.Y == 0f ? OwnHeight(width) : (span.Y * room.Y) + Size.Y;
        Vector2 size = Vector2.Max(new Vector2(width, height), Vector2.Zero);
        Vector2 pivot = new Vector2(Margin.X, Margin.W) + ((min + (span * Pivot)) * room) + Position;
        return new Rect(pivot - (size * Pivot), size);
    }

    // Nothing is cached, so an answer is right even in the frame in which a screen was opened or rebuilt.
    private Rect Locate(out Matrix3x2 toCanvas, out UiCanvas? canvas)
    {
        canvas = Owner.Get<UiCanvas>();
        if (canvas is not null || Owner.Parent is null)
        {
            toCanvas = Matrix3x2.Identity;
            return canvas?.Area ?? new Rect(-Size * Pivot, Size);
        }

        Rect parentArea = Of(Owner.Parent).Locate(out Matrix3x2 parentToCanvas, out canvas);
        UiLayout.ArrangeChildren(Owner.Parent, parentArea.Size);
        Rect area = Resolve(parentArea, out Matrix3x2 toParent);
        toCanvas = toParent * parentToCanvas;
        return area;
    }

    private IUiContent? Content()
    {
        // A layout speaks for the object before the picture behind it does.
        UiLayout? layout = Owner.Get<UiLayout>();
        return layout is { Enabled: true } ? layout : Owner.Get<UiGraphic>() as IUiContent;
    }
}
