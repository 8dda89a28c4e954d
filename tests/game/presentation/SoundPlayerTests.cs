/*
 * Checks which sounds play as fights, threats, zones and distance change. Most tests register
 * three silent loops, drive a music component by hand, step the world past its fades and compare
 * what Heard reports. The walk between zones instead mixes real output and looks at its peaks.
 */
namespace Umbrawake.Tests;

public sealed class SoundPlayerTests
{
    private const string Fight = """
        components:
          MusicPlayHorizontal:
            _firstLayerID: one
            _transitions:
              - { NextLoopID: two, NextLoopStartDelayTime: 0.5, PreviousLoopFadeoutDelay: 0.5, PreviousLoopFadeoutDuration: 1,
                  AdditionalLayers: three }
              - { NextLoopID: one, NextLoopStartDelayTime: 2 }
              - { PreviousLoopFadeoutDuration: 1 }
        """;

    private const string Threat = """
        components:
          LayeredMusicController:
            _layerSettings:
              - { Clip: one }
              - { Clip: two, FadeInDuration: 1, FadeOutDuration: 1 }
              - { Clip: three, FadeInDuration: 1, FadeOutDuration: 1 }
        """;

    [Fact]
    public void Fight_music_moves_on_by_stage_brings_in_its_layer_and_ends_in_silence()
    {
        using var world = new TestWorld(("fight.yaml", Fight));
        AddLoops();
        // After the transition "one" plays on alone for 0.5 s, then "two" starts while "one" fades
        // for a second. Hence only "one" counts at 0.4 s and only "two" at 1.7 s.
        MusicPlayHorizontal music = Assets.Load<MusicPlayHorizontal>("fight").CreateCopy();
        music.StartMusic();
        music.TransitionToNext();
        world.StepSeconds(0.4f);
        Assert.Equal(["one"], Heard());
        world.StepSeconds(1.3f);
        Assert.Equal(["two"], Heard());

        music.ApplyAdditionalLayer();
        // A repeated call must not start the layer a second time, which would show up as another
        // "three".
        music.ApplyAdditionalLayer();
        world.StepSeconds(2f);
        Assert.Equal(["three", "two"], Heard());

        // The boss dies while a transition is still waiting to start its loop.
        music.TransitionToNext();
        // The second transition would start "one" after 2 s. Had the ending not cancelled it, the
        // loop would still be playing when the sounds are counted at 3 s.
        music.EndMusic();
        world.StepSeconds(3f);
        Assert.Empty(Audio.Sounds);
        Assert.Equal(2, world.Warnings.Count);
    }

    [Fact]
    public void Threat_music_gains_a_layer_for_each_of_the_first_two_enemies()
    {
        using var world = new TestWorld(("threat.yaml", Threat));
        AddLoops();
        world.Add(new UnitsHandler());
        LayeredMusicController music = Assets.Load<LayeredMusicController>("threat").CreateCopy();

        // The base loop always plays, and each enemy up to the second adds one layer. The way back
        // down checks the fading out.
        foreach ((int enemies, int layers) in new[] { (0, 1), (1, 2), (2, 3), (3, 3), (2, 3), (1, 2), (0, 1) })
        {
            music.OnUnitCountEngagedWithPlayer(enemies);
            // Slightly longer than the one-second fades, so that each layer has settled.
            world.StepSeconds(1.2f);
            Assert.Equal(layers, Heard().Length);
        }
    }

    [Fact]
    public void Walking_between_music_zones_mixes_without_a_gap_or_clipping()
    {
        using TestGame game = Workshop.With(
            "West: { base: world/zones/music, at: [-1, 0], size: [4, 2], music: Music_Title }",
            "East: { base: world/zones/music, at: [3, 0], size: [4, 2], music: Music_Title, ambience: Mirror_Loop }");
        game.Wait(3f).Hold(Key.D);
        // Kept so that the end can show that this very sound has stopped and another has taken its
        // place.
        Sound west = Audio.Music!;
        // One sixtieth of a second, with the channels' samples side by side. The array is reused,
        // so its peak is taken at once.
        var block = new float[AudioMixer.SampleRate / 60 * AudioMixer.Channels];
        Audio.Mixer.HasOutput = true;
        List<float> peaks = [];
        game.Until(() =>
        {
            Audio.Mixer.Mix(block);
            peaks.Add(block.Max(MathF.Abs));
            return game.HeroAt.X > 4f;
        });
        Audio.Mixer.HasOutput = false;

        // The lower bound catches a gap and the upper one clipping.
        Assert.All(peaks, peak => Assert.InRange(peak, 0.01f, 0.96f));
        Assert.Equal((false, true), (west.IsPlaying, Audio.Music!.IsPlaying));
    }

    [Fact]
    public void An_area_loop_sounds_from_its_nearest_point_and_only_within_range()
    {
        using var world = new TestWorld(("river.yaml", "{ base: world/zones/sound-loop, sound: one, to: [10, 2] }"));
        AddLoops();
        AudioListener ears = world.Add(new AudioListener(), new Vector2(14f, 1f));
        Assets.Load<SceneObject>("river").CreateCopy();
        world.StepSeconds(2f);
        // The listener at x 14 is beyond the end at 10 but within the loop's height, so the
        // nearest point is (10, 1). That is 4 away and heard; from 17 the distance is 7 and the
        // sound is gone.
        Assert.Equal(new Vector2(10f, 1f), Assert.Single(Audio.Sounds).Position);

        ears.Position = new Vector2(17f, 1f);
        world.StepSeconds(1f);
        Assert.Empty(Audio.Sounds);
    }

    [Fact]
    public void Every_interface_sound_plays_and_one_missing_from_a_table_only_warns()
    {
        using var world = new TestWorld();
        Assert.All(Enum.GetValues<AudioUIDictionarySO.ESoundType>(), type =>
            Assert.Equal(type != AudioUIDictionarySO.ESoundType.None, UISoundPlayer.PlayUISound(type) is not null));

        Assert.Null(DataAsset.Create<AudioUIDictionarySO>().GetSoundID(AudioUIDictionarySO.ESoundType.ShopOpen));
        // One warning in total also shows that playing all the interface sounds raised none.
        Assert.Single(world.Warnings);
    }

    private static void AddLoops()
    {
        // The clips hold only zeros, so tests have to judge by audibility. They loop, so a sound
        // that is gone was stopped and did not just run out.
        foreach (string id in (string[])["one", "two", "three"])
            SoundLibrary.Add(new SoundItem { Id = id, Loop = true }.With(new AudioClip(new short[100], 1, 100)));
    }

    /// <summary>
    /// Fading sounds count only above half audibility, and sorting frees the asserts from the order
    /// in which sounds began.
    /// </summary>
    private static string[] Heard() =>
        [.. Audio.Sounds.Where(sound => sound.Audibility > 0.5f).Select(sound => sound.Item.Id).Order()];
}
