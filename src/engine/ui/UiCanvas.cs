namespace Umbrawake.Engine;

public enum ECanvasMode
{
    /// <summary>Covers the screen, over all cameras.</summary>
    Overlay,

    /// <summary>Covers the view of an overlay camera, sorted among its renderers. Without one it is an overlay.</summary>
    Camera,

    /// <summary>Stands at its object in the world, one unit to an art pixel; never mirrored, scaled or turned with it.</summary>
    World,
}

/// <summary>The root of a tree of interface objects, which it draws in order: parents first, later children in front.</summary>
public sealed class UiCanvas : Renderer
{
    private static readonly List<UiCanvas> OnScreen = [];

    [Authored] public ECanvasMode Mode { get; set; }
    [Authored] public Camera? Camera { get; set; }

    /// <summary>The size in units that the content was laid out for.</summary>
    [Authored] public Vector2 ReferenceSize { get; set; } = new(640f, 360f);

    /// <summary>0 scales by the screen's width, 1 by its height. Without a value, the whole reference size always fits.</summary>
    [Authored] public float? MatchHeight { get; set; }
    [Authored] public bool ReceivesPointers { get; set; } = true;

    /// <summary>Screen pixels to a unit.</summary>
    public float Scale
    {
        get
        {
            Vector2 ratio = Screen.Size / ReferenceSize;
            return MatchHeight is { } match
                ? MathF.Pow(ratio.X, 1f - match) * MathF.Pow(ratio.Y, match)
                : MathF.Min(ratio.X, ratio.Y);
        }
    }

    /// <summary>The canvas in its own units. One on the screen has its origin at the bottom left.</summary>
    public Rect Area
    {
        get
        {
            if (Mode != ECanvasMode.World)
                return new Rect(Vector2.Zero, Screen.Size / Scale);
            Rect area = UiRect.Of(Owner).Resolve(default, out _);
            return area with { X = MathF.Floor(area.X), Y = MathF.Floor(area.Y) };
        }
    }

    internal Matrix3x2 ToScreen => Mode == ECanvasMode.World && Camera.Main is { } camera
        ? Placement * Matrix3x2.CreateTranslation(-camera.View.Min) * Matrix3x2.CreateScale(Screen.Size / camera.View.Size)
        : Matrix3x2.CreateScale(Scale);

    protected internal override Matrix3x2 Placement => FollowsCamera
        ? Matrix3x2.CreateScale(Camera!.View.Size / Area.Size) * Matrix3x2.CreateTranslation(Camera.View.Min)
        : Matrix3x2.CreateScale(1f / Sprite.PixelsPerUnit) * Matrix3x2.CreateTranslation(Owner.DrawnPosition);

    protected internal override Rect LocalBounds => Area;

    private bool FollowsCamera => Mode == ECanvasMode.Camera && Camera.Exists() && Camera.IsOverlay;

    private bool IsOverlay => Mode != ECanvasMode.World && !FollowsCamera;

    public UiCanvas() => SortingLayer = ESortingLayer.Interface;

    /// <summary>The frontmost object on any screen canvas that takes a pointer at a point of the screen.</summary>
    public static SceneObject? HitAny(Vector2 screenPoint)
    {
        SortByOrder();
        for (int i = OnScreen.Count - 1; i >= 0; i--)
        {
            UiCanvas canvas = OnScreen[i];
            if (canvas.ReceivesPointers && UiTree.Hit(canvas.Owner, canvas.Area, screenPoint / canvas.Scale, false) is { } hit)
                return hit;
        }
        return null;
    }

    internal static void DrawOverlays(DrawList list)
    {
        SortByOrder();
        foreach (UiCanvas canvas in OnScreen)
        {
            if (canvas.IsOverlay)
                UiTree.Draw(list, canvas.Owner, canvas.Area, canvas.ToScreen, canvas.Alpha, clips: false);
        }
    }

    protected internal override void Draw(DrawList list)
    {
        if (!IsOverlay)
            UiTree.Draw(list, Owner, Area, list.Transform, Alpha, clips: false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Mode != ECanvasMode.World)
        {
            Graphics.Overlay -= DrawOverlays;
            Graphics.Overlay += DrawOverlays;
            OnScreen.Add(this);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnScreen.Remove(this);
    }

    // By insertion: the list is short and nearly always in order, and canvases of equal order must keep their places.
    private static void SortByOrder()
    {
        for (int i = 1; i < OnScreen.Count; i++)
        {
            for (int j = i; j > 0 && OnScreen[j - 1].SortingOrder > OnScreen[j].SortingOrder; j--)
                (OnScreen[j - 1], OnScreen[j]) = (OnScreen[j], OnScreen[j - 1]);
        }
    }

    [ResetOnBoot]
    private static void Reset() => OnScreen.Clear();
}
