namespace Umbrawake.Engine;

/// <summary>A control that can hold the selection.</summary>
public class UiSelectable : UiElement, IPointerListener
{
    // How much worse a step sideways is than a step ahead, when looking for a neighbour.
    private const float SidewaysCost = 3f;
    private const float CenterCost = 0.05f;

    private static readonly List<UiSelectable> _all = [];

    private bool _interactable = true;

    [Authored] public UiNavigation Navigation { get; set; }

    /// <summary>Active exactly while the control is selected.</summary>
    [Authored] public SceneObject? Highlight { get; set; }

    /// <summary>The graphic that takes the three state colours.</summary>
    [Authored] public UiGraphic? Target { get; set; }
    [Authored] public Color NormalColor { get; set; } = Color.White;
    [Authored] public Color SelectedColor { get; set; } = Color.White;
    [Authored] public Color DisabledColor { get; set; } = new(0.5f, 0.5f, 0.5f, 0.6f);

    [Authored]
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (IsRunning)
                ShowState();
        }
    }

    public bool IsSelected => UiEvents.Selected == this;

    /// <summary>Whether it reacts to the player now.</summary>
    public bool IsUsable => _interactable && IsRunning;

    protected bool TakesPointer => IsUsable && UiEvents.NavigationEnabled;

    public void Select() => UiEvents.Select(this);

    /// <summary>The control that a push along one axis leads to from here.</summary>
    public UiSelectable? FindNeighbor(Vector2 direction)
    {
        UiNavigation navigation = Navigation;
        UiSelectable? named = direction.X != 0f
            ? (direction.X < 0f ? navigation.Left : navigation.Right)
            : (direction.Y < 0f ? navigation.Down : navigation.Up);
        if (navigation.Mode != ENavigationMode.None && named.Exists() && named.IsUsable)
            return named;
        return navigation.Mode == ENavigationMode.Automatic ? FindNearest(direction) : null;
    }

    /// <summary>What automatic navigation would find, whatever this control's own mode.</summary>
    public UiSelectable? FindNearest(Vector2 direction)
    {
        Rect from = Rect.ScreenArea;
        UiNavigationScope? scope = Owner.GetInParents<UiNavigationScope>();
        var across = new Vector2(MathF.Abs(direction.Y), MathF.Abs(direction.X));
        (UiSelectable? Control, float Cost) ahead = (null, float.MaxValue);
        (UiSelectable? Control, float Cost) behind = (null, float.MaxValue);

        foreach (UiSelectable other in _all)
        {
            if (other == this || !other._interactable || other.Navigation.Mode == ENavigationMode.None
                || other.Owner.GetInParents<UiNavigationScope>() != scope)
            {
                continue;
            }

            Rect to = other.Rect.ScreenArea;
            Vector2 offset = to.Center - from.Center;
            float along = Vector2.Dot(offset, direction);
            float sideways = MathF.Abs(Vector2.Dot(offset, across));
            float gap = MathF.Max(0f, sideways - Vector2.Dot((from.Size + to.Size) / 2f, across) + 1f);
            float cost = along + (gap * SidewaysCost) + (sideways * CenterCost);

            // Only what starts beyond this control's edge counts, so that "right" in a column of unequal rows goes nowhere.
            float clearance = MathF.Abs(Vector2.Dot(Vector2.Max(from.Size, to.Size) / 2f, direction));
            if (along > clearance && cost < ahead.Cost)
                ahead = (other, cost);
            else if (along < -clearance && cost < behind.Cost)
                behind = (other, cost);
        }
        return ahead.Control ?? (Navigation.Wrap ? behind.Control : null);
    }

    public virtual void OnPointerEnter(PointerEvent pointer) => SelectByPointer();

    public virtual void OnPointerDown(PointerEvent pointer) => SelectByPointer();

    public virtual void OnPointerDrag(PointerEvent pointer)
    {
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
    }

    protected override void OnEnable()
    {
        _all.Add(this);
        ShowState();
    }

    protected override void OnDisable() => _all.Remove(this);

    protected internal virtual void OnSelect() => ShowState();

    protected internal virtual void OnDeselect() => ShowState();

    protected internal virtual void OnSubmit()
    {
    }

    /// <summary>A push along one axis while the control is selected.</summary>
    protected internal virtual void OnMove(Vector2 direction) => FindNeighbor(direction)?.Select();

    [ResetOnBoot]
    private static void Reset() => _all.Clear();

    private void SelectByPointer()
    {
        if (TakesPointer && Navigation.Mode != ENavigationMode.None)
            UiEvents.SelectByPointer(this);
    }

    private void ShowState()
    {
        Highlight?.SetActive(IsSelected);
        Target?.Tint = IsSelected ? SelectedColor : _interactable ? NormalColor : DisabledColor;
    }
}
