namespace Umbrawake.Engine;

/// <summary>Gives a component type its place in every round of callbacks: lower runs first, and the default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CallbackOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
