namespace UmbrawakeDialogue;

/// <summary>The sound with which each kind of speaker begins a line.</summary>
public sealed class DialogueGruntsSO : DataAsset
{
    /// <summary>Sound with which each kind of speaker begins a line.</summary>
    [Authored, SoundId] private Dictionary<EGruntType, string> _gruntInfos = [];

    public enum EGruntType
    {
        None,
        AdelinkaHappy,
        AdelinkaSad,
        Chokran,
        EtalagHappy,
        EtalagSad,
        Gargoyle,
        Horpyna,
        Ion,
        Karina,
        KindWoman,
        KingDrahan,
        Laios,
        Sculptor,
        StrayClayborn,
        Wanda,
        Yadwiga,
        Doppelganger,
        Vitold,
        TheVoice,
        RedIrma,
    }

    public string? GetSoundID(EGruntType grunt) => _gruntInfos.GetValueOrDefault(grunt);
}
