namespace Umbrawake.Engine;

internal enum ETouchEvent
{
    Enter,
    Stay,
    Exit,
}

// These reach the components on a collider's object and on the object of its body. They come after the solver has run, and may
// change anything. Every enter is followed by an exit, also when one of the two colliders is disabled or destroyed.
public abstract partial class Component
{
    internal void NotifyTouch(ETouchEvent touchEvent, bool isSolid, in Collision touch)
    {
        bool isListening = touchEvent == ETouchEvent.Exit ? _enabled && _stage >= EStage.Created && !IsDestroyed : IsRunning;
        if (!isListening)
            return;

        try
        {
            switch (touchEvent, isSolid)
            {
                case (ETouchEvent.Enter, false): OnTriggerEnter(touch.Other); break;
                case (ETouchEvent.Stay, false): OnTriggerStay(touch.Other); break;
                case (ETouchEvent.Exit, false): OnTriggerExit(touch.Other); break;
                case (ETouchEvent.Enter, true): OnCollisionEnter(touch); break;
                case (ETouchEvent.Stay, true): OnCollisionStay(touch); break;
                case (ETouchEvent.Exit, true): OnCollisionExit(touch); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    /// <summary>Two colliders began to overlap, and at least one of them is a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>In every step of an overlap, the first included.</summary>
    protected virtual void OnTriggerStay(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Two solid colliders began to touch, and at least one of them is on a dynamic body.</summary>
    protected virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>In every step of a contact, the first included.</summary>
    protected virtual void OnCollisionStay(Collision collision)
    {
    }

    protected virtual void OnCollisionExit(Collision collision)
    {
    }
}
