namespace Umbrawake.Piloting;

/// <summary>A route that cannot be read, or a step of it that was not reached.</summary>
public sealed class RouteException(string problem) : Exception(problem);
