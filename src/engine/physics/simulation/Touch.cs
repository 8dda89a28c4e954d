namespace Umbrawake.Engine;

/// <summary>Two colliders that overlap or are in contact, from the step that finds them so until they part.</summary>
internal sealed class Touch
{
    private bool _hasAEntered;
    private bool _hasBEntered;

    public Collider A { get; set; } = null!;
    public Collider B { get; set; } = null!;
    public bool IsSolid { get; set; }
    public bool HasEnded { get; set; }
    public int ConfirmedInStep { get; set; }
    public Vector2 Point { get; set; }

    /// <summary>Points from A to B.</summary>
    public Vector2 Normal { get; set; }

    public Collider OtherThan(Collider collider) => collider == A ? B : A;

    // Each side is remembered by itself, since the first one's callback may end the touch before the second has heard of it.
    public void AnnounceEnter()
    {
        if (!HasEnded && !_hasAEntered)
        {
            _hasAEntered = true;
            Tell(A, ETouchEvent.Enter);
        }
        if (!HasEnded && !_hasBEntered)
        {
            _hasBEntered = true;
            Tell(B, ETouchEvent.Enter);
        }
    }

    public void AnnounceStay()
    {
        Tell(A, ETouchEvent.Stay);
        Tell(B, ETouchEvent.Stay);
    }

    public void AnnounceExit()
    {
        (bool tellA, bool tellB) = (_hasAEntered, _hasBEntered);
        (_hasAEntered, _hasBEntered) = (false, false);
        if (tellA)
            Tell(A, ETouchEvent.Exit);
        if (tellB)
            Tell(B, ETouchEvent.Exit);
    }

    private void Tell(Collider side, ETouchEvent touchEvent)
    {
        var collision = new Collision(OtherThan(side), Point, side == A ? -Normal : Normal);
        Tell(side.Owner, touchEvent, collision);
        if (side.Body is { } body && body.Owner != side.Owner)
            Tell(body.Owner, touchEvent, collision);
    }

    private void Tell(SceneObject listener, ETouchEvent touchEvent, in Collision collision)
    {
        for (int i = 0; i < listener.Components.Length && (!HasEnded || touchEvent == ETouchEvent.Exit); i++)
            listener.Components[i].NotifyTouch(touchEvent, IsSolid, collision);
    }
}
