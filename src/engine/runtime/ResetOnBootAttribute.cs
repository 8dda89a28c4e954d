namespace Umbrawake.Engine;

/// <summary>Marks a static method without parameters that empties its class's static state before a fresh game starts.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResetOnBootAttribute : Attribute;
