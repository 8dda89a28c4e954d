namespace Umbrawake.Engine;

/// <summary>Automatic navigation neither leaves nor enters the controls beneath this object: a popup, a page.</summary>
public sealed class UiNavigationScope : Component;
