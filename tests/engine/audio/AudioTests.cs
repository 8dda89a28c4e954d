/*
 * Checks playback, volumes, placement, fades, reuse and file reading of the audio system by
 * listening to the mixer's output. The constructor registers three sounds that share one level
 * clip, so a sample's value directly shows the gain applied to it. Record steps the world and
 * mixes frame by frame, returning left and right as X and Y; tests mostly look at the last sample,
 * when short ramps have settled. The mixer is shared, so Dispose turns its output off again for
 * the tests that follow.
 */
namespace Umbrawake.Tests;

public sealed class AudioTests : IDisposable
{
    private const float Level = 0.5f;
    private const int SamplesInFrame = AudioMixer.SampleRate / 60;

    private readonly TestWorld _world = new();

    public AudioTests()
    {
        // A level signal, so that every change in the output is the mixer's doing.
        var second = new AudioClip([.. Enumerable.Repeat((short)(Level * short.MaxValue), 22050)], 1, 22050);
        // 22050 samples at 22050 Hz last exactly one second, on which the timings in the tests
        // rest. With a range of 10, the first two sounds can fade with distance.
        SoundLibrary.Add(new SoundItem { Id = "once", Range = 10f }.With(second));
        SoundLibrary.Add(new SoundItem { Id = "loop", Loop = true, Range = 10f }.With(second));
        SoundLibrary.Add(new SoundItem { Id = "music", Loop = true, Category = Audio.MusicCategory }.With(second));
    }

    public void Dispose()
    {
        Audio.Mixer.HasOutput = false;
        _world.Dispose();
    }

    [Fact]
    public void Without_a_device_sounds_run_their_course_and_unknown_ones_only_warn()
    {
        Sound sound = Audio.Play("once")!;
        sound.Pitch = 2f;
        // Nothing is mixed here, so the steps of the world alone move the sound on. At double
        // pitch the one-second clip lasts 0.5 seconds: still playing at 0.4, over at 0.6.
        _world.StepSeconds(0.4f);
        Assert.True(sound.IsPlaying, "the sound played at double pitch ended too soon");
        _world.StepSeconds(0.2f);
        Assert.False(sound.IsPlaying, "the sound played at double pitch outlasted half its length");

        Assert.Null(Audio.Play(""));
        Assert.Null(Audio.Play("nonsense"));
        // Exactly one warning is expected, so the empty ID must have been passed over silently.
        Assert.Contains("nonsense", Assert.Single(_world.Warnings));
    }

    [Theory]
    [InlineData("loop", 0.5f * 0.8f)]
    [InlineData("music", 0.5f * 0.2f)]
    public void A_sound_obeys_the_master_volume_and_its_own_category(string id, float expected)
    {
        Audio.Play(id);
        // The volumes are changed after the sound has started, so they must reach sounds already
        // playing. For the loop that gives 0.5 * 0.5 * 0.8 = 0.2.
        Audio.MasterVolume = 0.5f;
        Audio.SetCategoryVolume(Audio.EffectsCategory, 0.8f);
        Audio.SetCategoryVolume(Audio.MusicCategory, 0.2f);

        Assert.Equal(Level * expected, Record(0.3f)[^1].X, 0.001f);
    }

    [Fact]
    public void A_placed_sound_comes_from_its_side_and_fades_with_distance()
    {
        _world.Add(new AudioListener(), new Vector2(100f, 0f));
        // The listener stands at 100. The sound is first 2 to the right, then 6 to the left and so
        // quieter, and finally 11 away, which is outside its range of 10 and must be silent.
        Sound sound = Audio.PlayAt("loop", new Vector2(102f, 0f))!;
        Vector2 near = Record(0.2f)[^1];
        sound.Position = new Vector2(94f, 0f);
        Vector2 far = Record(0.2f)[^1];
        sound.Position = new Vector2(111f, 0f);

        Assert.True(near.Y > near.X && far.X > far.Y && far.X < near.Y / 2f, $"near {near}, far {far}");
        Assert.Equal(0f, Record(0.2f)[^1].Length(), 0.001f);
    }

    [Fact]
    public void An_attached_loop_is_silent_while_its_object_is_off_and_ends_with_it()
    {
        SceneObject owner = SceneObject.Create("Wheel");
        Sound loop = Audio.PlayOn("loop", owner)!;
        owner.SetActive(false);
        Assert.Equal(0f, Record(0.2f)[^1].X, 0.001f);
        owner.SetActive(true);
        Assert.Equal(Level, Record(0.2f)[^1].X, 0.001f);

        Sound cry = Audio.PlayOn("once", owner)!;
        owner.Destroy();
        Record(0.2f);
        // Destroying the owner ends the loop, which would otherwise play on forever, but lets the
        // one-shot finish: it still has most of its second left.
        Assert.Equal((false, true), (loop.IsPlaying, cry.IsPlaying));
    }

    [Fact]
    public void Music_changes_pauses_and_stops_without_a_gap_or_a_click()
    {
        Sound first = Audio.PlayMusic("music")!;
        List<Vector2> heard = Record(2f);
        Sound second = Audio.PlayMusic("music")!;
        List<Vector2> change = Record(2f);
        // Old and new music have the same level, so a dip or a bulge in the crossfade would show
        // as a departure from it by more than a tenth.
        Assert.All(change, frame => Assert.InRange(frame.X, 0.9f * Level, 1.1f * Level));
        Assert.False(first.IsPlaying, "the first music went on after the change");

        Audio.PauseMusic(0.2f);
        // The half second outlasts the fade of 0.2, so the music stands still when its time is
        // taken. The recordings are joined in playing order, so that the jumps between them are
        // checked too.
        heard.AddRange([.. change, .. Record(0.5f)]);
        double pausedAt = second.Time;
        heard.AddRange(Record(0.3f));
        Assert.Equal((true, pausedAt), (Audio.IsMusicPaused, second.Time));

        Audio.ResumeMusic(0f);
        heard.AddRange(Record(0.2f));
        Assert.Equal(Level, heard[^1].X, 0.001f);
        second.Stop();
        heard.AddRange(Record(0.2f));
        // A hard cut from full level to silence would be a step of 0.5. The limit of 0.005 also
        // covers the resume with a fade of zero.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a.X - b.X)).Max(), 0f, 0.005f);
        Assert.Empty(Audio.Sounds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_out_waits_its_delay_and_then_ends_the_sound_unless_it_survives(bool survives)
    {
        Sound sound = Audio.Play("loop")!;
        sound.SurvivesFadeOut = survives;
        sound.FadeOut(1f, delay: 0.5f);

        // The fade runs from 0.5 to 1.5 seconds. The recordings end at 0.45, still at full level,
        // at 1.0, halfway down, and at 1.6, after the end.
        Assert.Equal(Level, Record(0.45f)[^1].X, 0.001f);
        Assert.Equal(Level / 2f, Record(0.55f)[^1].X, 0.02f);
        Record(0.6f);
        sound.FadeIn(0.1f);
        // A sound that survived is silent but alive, so fading in brings it back; an ended one
        // stays silent.
        Assert.Equal(survives ? Level : 0f, Record(0.3f)[^1].X, 0.001f);
    }

    [Fact]
    public void A_forgotten_sound_is_used_again_with_nothing_of_its_last_playing_and_a_handed_out_one_never_is()
    {
        _world.Add(new AudioListener(), new Vector2(100f, 0f));
        Audio.PlayAndForgetAt("once", new Vector2(102f, 0f), volume: 0.5f);
        // PlayAndForgetAt returns nothing, so the sound is fetched from the list. Its volume,
        // pitch and pause are then altered to leave traces that a careless reuse would carry over.
        Sound first = Assert.Single(Audio.Sounds);
        first.Pitch = 2f;
        first.Pause(0f);
        first.Resume(0f);
        Record(0.7f);
        Assert.Empty(Audio.Sounds);

        Audio.PlayAndForgetAt("loop", new Vector2(98f, 0f));
        Sound again = Assert.Single(Audio.Sounds);
        Assert.Same(first, again);
        Assert.Equal(("loop", new Vector2(98f, 0f), 1f, 1f, 0d), (again.Item.Id, again.Position, again.Volume, again.Pitch, again.Time));
        Vector2 heard = Record(0.2f)[^1];
        Assert.True(again.IsPlaying && heard.X > heard.Y && heard.X > 0.5f * Level, $"the sound played again is heard as {heard}");

        var handed = new List<Sound>();
        // A subscriber to Started gets hold of the sound and may keep it, so sounds started from
        // here on must be new objects and not go back into use. After 1.2 seconds the first of
        // them is over, yet the next playing may take neither it nor the earlier forgotten one.
        Audio.Started += handed.Add;
        again.Stop(0f);
        Audio.PlayAndForgetAt("once", new Vector2(102f, 0f));
        Record(1.2f);
        Audio.PlayAndForgetAt("once", new Vector2(102f, 0f));
        Assert.Equal(2, handed.Distinct().Count());
        Assert.DoesNotContain(first, handed);
    }

    [Fact]
    public void A_crowd_of_sounds_does_not_clip()
    {
        for (int i = 0; i < 30; i++)
            Audio.Play(i % 2 == 0 ? "loop" : "once");

        // Thirty signals of 0.5 add up to 15, so the mixer has to hold the sum below 1 while
        // keeping it loud.
        Assert.InRange(Record(0.5f).Max(frame => frame.X), 0.9f, 0.999f);
    }

    [Fact]
    public void A_damaged_wav_file_is_an_error_that_names_it()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(Directory.CreateDirectory(folder.Data).FullName, "cut.wav");
        byte[] whole = WavFile.Encode(new AudioClip([1, -2, 3, -4], 2, 8000));
        File.WriteAllBytes(path, whole);
        Assert.Equal([1, -2, 3, -4], WavFile.Read(path).Samples);

        // The four samples take 8 bytes; with 3 cut off, the rest is not even a whole number of
        // 16-bit samples. The intact file was read first to show that only the cut is at fault.
        File.WriteAllBytes(path, whole[..^3]);
        SoundLibrary.Add(new SoundItem { Id = "cut", Files = [path] });
        Assert.Null(Audio.Play("cut"));
        Assert.Contains("cut.wav", Assert.Single(_world.TakeErrors()));
    }

    [Fact]
    public void A_baked_list_reads_back_every_setting_that_the_baker_wrote_and_a_broken_one_is_an_error()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(Directory.CreateDirectory(folder.Data).FullName, SoundLibrary.ListName);
        SoundItem written = new()
        {
            Id = "bell", Category = Audio.MusicCategory, Volume = 0.25f, Loop = true, PitchVariation = 0.1f, Range = 12f,
            FadeIn = 0.5f, FadeOut = 1.5f, Files = ["bell.0.wav", "bell.1.wav"],
        };
        File.WriteAllText(path, Newtonsoft.Json.JsonConvert.SerializeObject(new[] { written, new SoundItem { Id = "plain" } }));

        SoundItem[] read = SoundLibrary.ReadList(path);
        Assert.Equal(2, read.Length);
        // The settings are listed by hand on both sides, so a new one goes unchecked until it is
        // added to both.
        Assert.Equivalent(
            new { written.Id, written.Category, written.Volume, written.Loop, written.PitchVariation, written.Range, written.FadeIn, written.FadeOut, written.Files },
            new { read[0].Id, read[0].Category, read[0].Volume, read[0].Loop, read[0].PitchVariation, read[0].Range, read[0].FadeIn, read[0].FadeOut, read[0].Files });
        Assert.Equal((Audio.EffectsCategory, 1f, false), (read[1].Category, read[1].Volume, read[1].Loop));

        File.WriteAllText(path, "[{ \"Id\": \"bell\", \"Volume\": \"loud\" }]");
        // One bad value voids the whole list: the result is empty rather than partial, and a
        // single error names the file.
        Assert.Empty(SoundLibrary.ReadList(path));
        Assert.Contains(SoundLibrary.ListName, Assert.Single(_world.TakeErrors()));
    }

    /// <summary>
    /// Each round steps the world by a frame and then mixes one sixtieth of a second, so 0.3
    /// seconds make 18 rounds. The block is overwritten every round, which is fine because AddRange
    /// copies the pairs out at once. A time that rounds to zero frames gives an empty list, on
    /// which reading the last sample throws.
    /// </summary>
    private List<Vector2> Record(float seconds)
    {
        Audio.Mixer.HasOutput = true;
        List<Vector2> heard = [];
        var block = new float[SamplesInFrame * AudioMixer.Channels];
        for (int frame = 0; frame < MathUtil.RoundToInt(seconds * 60f); frame++)
        {
            _world.Step();
            Audio.Mixer.Mix(block);
            heard.AddRange(block.Chunk(AudioMixer.Channels).Select(pair => new Vector2(pair)));
        }

        return heard;
    }
}
