/*
 * Turns an interface sound type into a sound ID through the asset database; None plays nothing and
 * returns null.
 */
namespace Umbrawake.Presentation;

/// <summary>Plays the interface's sounds by type.</summary>
public static class UISoundPlayer
{
    public static Sound? PlayUISound(AudioUIDictionarySO.ESoundType type) => type == AudioUIDictionarySO.ESoundType.None
        ? null
        : Audio.Play(AssetDatabaseSO.Instance.AudioUIDictionary.GetSoundID(type));
}
