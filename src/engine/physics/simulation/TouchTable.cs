namespace Umbrawake.Engine;

/// <summary>Keeps every pair of colliders that touch, and turns the changes from step to step into callbacks.</summary>
internal sealed class TouchTable
{
    private readonly Dictionary<(int, int, bool), Touch> _byPair = [];
    private readonly List<Touch> _inOrder = [];
    private readonly Stack<Touch> _spare = [];
    private int _step;

    public void BeginStep()
    {
        _step++;
        int kept = 0;
        for (int i = 0; i < _inOrder.Count; i++)
        {
            Touch touch = _inOrder[i];
            if (touch.HasEnded)
            {
                (touch.A, touch.B) = (null!, null!);
                _spare.Push(touch);
            }
            else
            {
                _inOrder[kept++] = touch;
            }
        }
        _inOrder.RemoveRange(kept, _inOrder.Count - kept);
    }

    /// <param name="normal">Points from the first collider to the second.</param>
    public void Confirm(Collider a, Collider b, bool isSolid, Vector2 point = default, Vector2 normal = default)
    {
        if (a.Id > b.Id)
            (a, b, normal) = (b, a, -normal);

        if (!_byPair.TryGetValue((a.Id, b.Id, isSolid), out Touch? touch))
        {
            touch = _spare.Count > 0 ? _spare.Pop() : new Touch();
            (touch.A, touch.B, touch.IsSolid, touch.HasEnded) = (a, b, isSolid, false);
            _byPair.Add((a.Id, b.Id, isSolid), touch);
            _inOrder.Add(touch);
            a.Touches.Add(touch);
            b.Touches.Add(touch);
        }
        (touch.ConfirmedInStep, touch.Point, touch.Normal) = (_step, point, normal);
    }

    /// <summary>Forgets the touches that this step looked for and did not find.</summary>
    public void DropUnconfirmed()
    {
        foreach (Touch touch in _inOrder)
        {
            if (touch.ConfirmedInStep != _step && (touch.IsSolid || touch.A.HasMoved || touch.B.HasMoved))
                Drop(touch);
        }
    }

    /// <summary>Runs the step's callbacks. The table is complete by now, so they all see the same world.</summary>
    public void Announce()
    {
        // Exits come first, so that stepping from one zone into the next leaves the next one in force.
        foreach (Touch touch in _inOrder)
        {
            if (touch.HasEnded)
                touch.AnnounceExit();
        }
        foreach (Touch touch in _inOrder)
        {
            touch.AnnounceEnter();
            touch.AnnounceStay();
        }
    }

    /// <summary>Ends a touch between steps, or in the middle of the callbacks.</summary>
    public void End(Touch touch)
    {
        Drop(touch);
        touch.AnnounceExit();
    }

    private void Drop(Touch touch)
    {
        touch.HasEnded = true;
        _byPair.Remove((touch.A.Id, touch.B.Id, touch.IsSolid));
        touch.A.Touches.Remove(touch);
        touch.B.Touches.Remove(touch);
    }
}
