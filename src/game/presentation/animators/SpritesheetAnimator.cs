namespace Umbrawake.Presentation;

/// <summary>Shows frames one after the other, looping or once: what the world's and the UI's sheet players share.</summary>
public abstract class SpritesheetAnimator : Component
{
    /// <summary>Sprites that it plays, in order.</summary>
    [Authored] private SpriteFrames _spriteArray = SpriteFrames.Empty;
    /// <summary>Seconds that each sprite shows.</summary>
    [Authored] private float _interval = 0.09f;
    /// <summary>Whether it starts over at the end.</summary>
    [Authored] private bool _loop;
    /// <summary>Whether the object is destroyed at the end.</summary>
    [Authored] private bool _autodestroy;
    /// <summary>Whether the picture is hidden at the end.</summary>
    [Authored] private bool _disableRendererOnEnd;
    /// <summary>Whether the object is switched off at the end.</summary>
    [Authored] private bool _deactivateOnEnd;

    private int _frame;
    private float _transitionTimestamp;

    /// <summary>Whether the object goes at the end of a single run.</summary>
    protected bool EndsItsObject => _autodestroy && !_loop;

    public SpriteFrames Frames => _spriteArray;

    public int FrameCount => _spriteArray.Count;

    public float Interval => _interval;

    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    /// <summary>The renderer or image that shows the frames.</summary>
    protected abstract Component Target { get; }

    protected virtual float Now => Clock.Game.Time;

    protected virtual bool CanStep => true;

    protected virtual int FirstFrame => 0;

    protected virtual int LoopFrame => 0;

    protected abstract void Show(Sprite sprite);

    /// <summary>Each time the animation steps past its last frame.</summary>
    protected virtual void OnPassComplete()
    {
    }

    protected override void OnEnable()
    {
        _transitionTimestamp = Now;
        Target.Enabled = true;
        GoTo(FirstFrame);
    }

    protected override void OnUpdate()
    {
        if (Now <= _transitionTimestamp + _interval || !CanStep)
            return;

        // Each frame is held for at least the interval, so that it shows for a whole number of frames, the same each time.
        _transitionTimestamp = Now;
        if (_frame + 1 < FrameCount)
        {
            GoTo(_frame + 1);
            return;
        }

        OnPassComplete();
        if (_loop)
            GoTo(LoopFrame);
        else
            End();
    }

    private void GoTo(int frame)
    {
        _frame = frame;
        if (frame < FrameCount)
            Show(_spriteArray[frame]);
    }

    private void End()
    {
        if (_disableRendererOnEnd)
            Target.Enabled = false;
        if (_autodestroy && !Spares.TryPutAway(Owner))
            Owner.Destroy();
        else if (_deactivateOnEnd)
            Owner.SetActive(false);
    }
}
