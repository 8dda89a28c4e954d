namespace Umbrawake.Foundation;

/// <summary>A message for <see cref="EventMessenger"/>.</summary>
public class EventMessage;
