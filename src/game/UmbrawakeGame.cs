/*
 * Builds the boot options for a host: the practice room argument makes the root scene first
 * instead of the splash, and the port and touch hooks are left to a callback for after that scene.
 */
namespace Umbrawake;

/// <summary>What any host needs to know to run this game.</summary>
public static class UmbrawakeGame
{
    public const string Title = "Umbrawake";

    public static BootOptions Options(string dataFolder, params string[] arguments) => new()
    {
        DataFolder = dataFolder,
        Arguments = arguments,
        FirstScene = arguments.Contains(PracticeStart.RoomOption) ? Constants.Scenes.Root : Constants.Scenes.Splash,
        Assemblies = [typeof(UmbrawakeGame).Assembly],
        Warm = SaveSystem.JsonFormat.Warm,
        AfterFirstScene = () =>
        {
            UmbrawakePortIntegration.Install();
            UmbrawakeTouchControls.Bootstrap();
        },
    };
}
