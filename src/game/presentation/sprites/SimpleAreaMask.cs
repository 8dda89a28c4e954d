namespace Umbrawake.Presentation;

/// <summary>Fades some pictures in and others out while the player is inside: a false wall and the room behind it.</summary>
public sealed class SimpleAreaMask : Component
{
    /// <summary>Pictures that fade in while the hero is inside.</summary>
    [Authored] private Renderer[] _renderers = [];
    /// <summary>Shapes that fade in while the hero is inside.</summary>
    [Authored] private ShapeRenderer[] _shapes = [];
    /// <summary>Pictures that fade out while the hero is inside, such as a false wall.</summary>
    [Authored] private Renderer[] _renderersInversed = [];
    /// <summary>Shapes that fade out while the hero is inside.</summary>
    [Authored] private ShapeRenderer[] _shapesInversed = [];
    /// <summary>Shares of 1 a second, in real time, at which the inside fades in.</summary>
    [Authored] private float _fadeInSpeed = 2f;
    /// <summary>Shares of 1 a second, in real time, at which the inside fades out.</summary>
    [Authored] private float _fadeOutSpeed = 2f;

    private float _alpha;
    private bool _isInside;

    protected override void OnCreate()
    {
        PlayerTrigger trigger = Require<PlayerTrigger>();
        trigger.OnPlayerEnter += (_, _) => _isInside = true;
        trigger.OnPlayerExit += (_, _) => _isInside = false;
    }

    protected override void OnStart() => ShowGroups();

    protected override void OnUpdate()
    {
        float target = _isInside ? 1f : 0f;
        if (_alpha == target)
            return;
        _alpha = MathUtil.MoveTowards(_alpha, target, (_isInside ? _fadeInSpeed : _fadeOutSpeed) * Clock.Real.Delta);
        ShowGroups();
    }

    private static void Show(Renderer[] group, float alpha)
    {
        foreach (Renderer renderer in group)
        {
            renderer.Alpha = alpha;
            renderer.Enabled = alpha > 0f;
        }
    }

    private void ShowGroups()
    {
        Show(_renderers, _alpha);
        Show(_shapes, _alpha);
        Show(_renderersInversed, 1f - _alpha);
        Show(_shapesInversed, 1f - _alpha);
    }
}
