namespace Umbrawake.Engine;

/// <summary>Lets content set a field or property, and has copies take it over. A public field is authored without it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
