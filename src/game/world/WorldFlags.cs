namespace Umbrawake.World;

/// <summary>The save's global flags as level objects use them: an object without a flag name remembers nothing.</summary>
public static class WorldFlags
{
    private static FlagsContainer Flags => SavesHandler.ActiveSave.GlobalFlags;

    public static bool IsTrue(string key) => Get<bool>(key) == true;

    public static T? Get<T>(string key) where T : struct, IParsable<T> => key == "" ? null : Flags.GetFlagValue<T>(key);

    public static void Set<T>(string key, T value) where T : struct, IConvertible
    {
        if (key != "")
            Flags.SetFlag(key, value);
    }
}
