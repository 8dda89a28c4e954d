using System.Diagnostics.CodeAnalysis;

namespace Umbrawake.Engine;

/// <summary>Anything that can be destroyed: an object, a component or an asset. It keeps its fields afterwards.</summary>
public abstract class EngineObject
{
    internal bool IsDestroyed { get; private protected set; }
}

public static class Presence
{
    /// <summary>The one way to ask whether something is there: false for null and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? thing) => thing is { IsDestroyed: false };

    /// <summary>Null for what has been destroyed, so that <c>?.</c> and <c>??</c> can follow.</summary>
    public static T? IfExists<T>(this T? thing) where T : EngineObject => thing.Exists() ? thing : null;
}
