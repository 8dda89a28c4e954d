namespace Umbrawake.Desktop;

/// <summary>The machine cannot show the game. The message is one sentence for the player.</summary>
public sealed class NoDisplayException(string message = NoDisplayException.NoOpenGl) : Exception(message)
{
    public const string NoScreen = "Umbrawake found no display to open its window on: start it from a graphical desktop.";
    public const string NoOpenGl = "Umbrawake needs OpenGL 3.3: install or update your graphics driver and start it again.";
}
