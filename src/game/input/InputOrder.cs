namespace Umbrawake.Input;

/// <summary>The place of the input services in the order of callbacks.</summary>
internal static class InputOrder
{
    /// <summary>Before everything that looks them up when it is created or enabled.</summary>
    public const int Early = -900;
}
