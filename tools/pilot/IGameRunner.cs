namespace Umbrawake.Piloting;

/// <summary>A booted game whose frames a tool runs on the pilot's behalf. Disposing of it ends the game.</summary>
public interface IGameRunner : IDisposable
{
    void Step(float seconds);
}
