namespace Umbrawake.Foundation;

/// <summary>A restriction of the session that holds while anybody retains it. An unpaired release is an error.</summary>
internal sealed class RetainCounter(string name)
{
    private int _count;

    public bool IsHeld => _count > 0;

    public void Retain()
    {
        _count++;
        Log.Info($"SceneController::{name}<color=red>Retain</color>(): {_count}");
    }

    public void Release()
    {
        _count--;
        Log.Info($"SceneController::{name}<color=green>Release</color>(): {_count}");
        if (_count < 0)
            Log.Error($"SceneController::{name}Release() - restriction count is negative: {_count}");
    }
}
