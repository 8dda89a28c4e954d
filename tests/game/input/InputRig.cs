using Umbrawake.Input;

namespace Umbrawake.Tests;

/// <summary>The input services of a session and the touch pad, with nobody to steer but a list of what they raise.</summary>
internal sealed class InputRig : TestWorld
{
    private readonly List<string> _heard = [];

    public InputRig(bool isMobile = false, Action? prepare = null) : base(options => options with { IsMobile = isMobile })
    {
        prepare?.Invoke();
        Root = Assets.Load<SceneObject>("input/play-input").CreateCopy();
        Touch = UmbrawakeTouchControls.EnsureExists();
        Facade.OnJump += down => _heard.Add(down ? "jump" : "/jump");
        Facade.OnDash += down => _heard.Add(down ? "dash" : "/dash");
        Facade.OnHorizontalChange += value => _heard.Add($"run{(int)value}");
        Facade.OnControlsLockedChange += locked => _heard.Add(locked ? "lock" : "/lock");
        Step(2);
    }

    public SceneObject Root { get; }

    public UmbrawakeTouchControls Touch { get; }

    public PlayerInputFacade Facade => Root.Require<PlayerInputFacade>();

    public PlayerInputNewUniversal Source => Root.Require<PlayerInputNewUniversal>();

    public void Note(string what) => _heard.Add(what);

    /// <summary>What was raised since the last call, after time for a touch to get through.</summary>
    public string Heard()
    {
        Step(3);
        string heard = string.Join(' ', _heard);
        _heard.Clear();
        return heard;
    }

    public SceneObject Control(string name) => Touch.Owner.SelfAndDescendants().First(part => part.Name == name);

    public Vector2 MiddleOf(string control) => UiRect.Of(Control(control)).ScreenArea.Center;

    /// <summary>Touches the first point, slides through the others, and lifts.</summary>
    public void Swipe(params Vector2[] points)
    {
        Array.ForEach(points, point => Pointers.Queue(9, point, isDown: true));
        Pointers.Queue(9, points[^1], isDown: false);
        Step(3);
    }
}
