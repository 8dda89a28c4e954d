/*
 * Plays the game frame by frame, mixes one block of samples for each and judges the sound by those
 * samples. Record does this for all the tests here, and LargestStep gives the measure by which a
 * click between two blocks is told from ordinary music. The long test keeps the blocks of its
 * successive stages in one list, so the seams between the stages are examined too.
 */
namespace Umbrawake.Tests;

/// <summary>Records the mixer's output while the real music plays.</summary>
public sealed class SoundtrackTests
{
    private const int BlockLength = AudioMixer.SampleRate / 60 * AudioMixer.Channels;

    private const string Kilns = "Kilns: { base: world/zones/music, at: [3, 0], size: [4, 4], music: Music_Kilns, " +
        "ambience: Ambience_Furnace, threat: { base: music/threat, drums: Music_KilnsDrums, strings: Music_KilnsStrings } }";

    private const string Hub = "Hub: { base: world/zones/music, at: [-1, 0], size: [4, 4], music: Music_Hub, ambience: Ambience_Hall }";

    private const string Stages = "Stages: { components: { MusicPlayHorizontal: { _firstLayerID: Music_RampartsDrums, _transitions: " +
        "[{ NextLoopID: Music_RampartsStrings, NextLoopStartDelayTime: 0.5, PreviousLoopFadeoutDelay: 0.5, " +
        "PreviousLoopFadeoutDuration: 1 }] } } }";

    [Fact]
    public void A_change_of_zone_a_fight_and_a_change_of_stage_have_no_gap_click_or_clipping()
    {
        using TestGame game = Workshop.With(Hub, Kilns, Stages).Wait(3f);
        // The hero has to last through six seconds between two enemies.
        game.Health.IgnoreDamageRetain();
        List<float[]> blocks = Record(game.Hold(Key.D), 1f);
        blocks.AddRange(Record(game.Release(Key.D), 3f));
        Assert.Equal("Music_Kilns", Audio.Music!.Item.Id);

        // Two enemies bring in both threat layers, drums and strings.
        UnitController[] foes = [game.Spawn<UnitController>("enemies/husk/husk", 1f), game.Spawn<UnitController>("enemies/husk/husk", -1f)];
        blocks.AddRange(Record(game, 6f));
        Sound[] layers = [.. Audio.Sounds.Where(sound => sound.Item.Id is "Music_KilnsDrums" or "Music_KilnsStrings")];
        Assert.Equal(2, layers.Count(layer => layer.Audibility > 0.1f));
        // The layers belong to the same piece, so they must keep the music's position to within a
        // millisecond.
        Assert.All(layers, layer => Assert.Equal(Audio.Music.Time, layer.Time, 0.001));

        Array.ForEach(foes, foe => foe.HealthEntity.Die(0));
        MusicPlayHorizontal stages = Scenes.FindComponent<MusicPlayHorizontal>()!;
        Audio.PauseMusic(1f);
        stages.StartMusic();
        blocks.AddRange(Record(game, 2f));
        stages.TransitionToNext();
        blocks.AddRange(Record(game, 3f));

        // A block below the lower bound is a gap, and one above the upper bound is at the edge of
        // clipping.
        Assert.All(blocks, block => Assert.InRange(block.Max(MathF.Abs), 0.002f, 0.99f));

        // Fades, starts and seeks take effect between blocks, so a click would be a step there unlike any around it.
        foreach ((float[] before, float[] after) in blocks.Zip(blocks.Skip(1)))
            Assert.True(MathF.Abs(after[0] - before[^AudioMixer.Channels]) <= 1.5f * Math.Max(LargestStep(before), LargestStep(after)),
                "a fade, start or seek clicked between two blocks of sound");
    }

    /// <summary>
    /// With music off, the zone's ambience is still heard through the effects volume, and with
    /// effects off the music remains. Silence needs both at zero, or the master alone.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(1f, 0f, 1f, true)]
    [InlineData(1f, 0f, 0f, false)]
    [InlineData(0f, 1f, 1f, false)]
    public void The_three_volume_options_are_obeyed(float master, float effects, float music, bool isHeard)
    {
        using TestGame game = Workshop.With(Hub);
        OptionsController.Instance.SetMasterVolume(master);
        OptionsController.Instance.SetSFXVolume(effects);
        OptionsController.Instance.SetMusicVolume(music);
        OptionsController.Instance.ApplyVolumes();
        // These three seconds are thrown away; they give the zone's sounds time to start, so
        // silence afterwards is due to the volumes.
        Record(game, 3f);

        Assert.Equal(isHeard, Record(game, 1f).Exists(block => block.Max(MathF.Abs) > 0.001f));
    }

    /// <summary>One block of samples for each frame.</summary>
    private static List<float[]> Record(TestGame game, float seconds)
    {
        var blocks = new List<float[]>();
        Audio.Mixer.HasOutput = true;
        // Sixty frames make a second, so 3 s gives 180 blocks; a fraction of a frame is rounded
        // up.
        while (blocks.Count < seconds * 60f)
        {
            game.Step();
            // A new array each time, because the blocks are kept and compared later.
            blocks.Add(new float[BlockLength]);
            Audio.Mixer.Mix(blocks[^1]);
        }
        Audio.Mixer.HasOutput = false;
        return blocks;
    }

    /// <summary>
    /// Looks one whole set of channels ahead, so a sample is compared with the next one of its own
    /// channel. The block must hold more than one set, since Max throws on an empty sequence.
    /// </summary>
    private static float LargestStep(float[] block) => block.Zip(block.Skip(AudioMixer.Channels), (a, b) => MathF.Abs(a - b)).Max();
}
