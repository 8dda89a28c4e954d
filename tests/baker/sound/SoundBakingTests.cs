/*
 * Bakes sound and music recipes in a temporary folder and measures the resulting samples for
 * level, length, pitch and clicks. Each test hands its source to Bake, which runs one audio step
 * directly, so a faulty recipe surfaces as an exception. Left then reads the baked file back, and
 * Frequency and AssertSeamless judge its samples.
 */
using Umbrawake.Baker;

namespace Umbrawake.Tests;

public sealed class SoundBakingTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each preset gets a recipe of its own name with a single take, which is the take that Left
    /// reads. A name ending in "-loop" decides that the seam is checked instead of a silent last
    /// sample.
    /// </summary>
    [Fact]
    public void Every_preset_is_audible_and_unclipped_and_ends_or_loops_without_a_click()
    {
        ContentNode presets = ContentFiles.Parse("sound/presets.sound.yaml").Require("presets");
        string[] names = [.. presets.Entries.Select(entry => entry.Key)];
        Bake(new SoundStep(), string.Join('\n', names.Select(name => $"{name}: {{ base: {name}, takes: 1 }}")));

        Assert.All(names, name =>
        {
            float[] samples = Left(name);
            Assert.InRange(Signal.Peak(samples), 0.2f, 0.95f);
            Assert.InRange(Signal.Loudness(samples), 0.06f, 0.25f);
            if (name.EndsWith("-loop", StringComparison.Ordinal))
                AssertSeamless(samples);
            else
                Assert.Equal(0f, samples[^1]);
        });
    }

    [Fact]
    public void A_recipe_varies_its_base_in_pitch_and_length()
    {
        Bake(new SoundStep(), """
            Tone: { reverb: 0, layers: [{ freq: 400, hold: 0.3, decay: 0.1 }] }
            Low: { base: Tone, pitch: 0.5, length: 1 }
            """);

        float[] low = Left("Low");
        Assert.Equal(1f, (float)low.Length / Signal.Rate, 0.06f);
        // Half of 400 Hz is 200 Hz. Over half a second one crossing more or less shifts the
        // measured value by 2 Hz, which the tolerance of 3 allows.
        Assert.Equal(200f, Frequency(low, 0.1f, 0.6f), 3f);
    }

    [Fact]
    public void Music_plays_its_notes_in_tune_and_in_time_and_loops_without_a_click()
    {
        Bake(new MusicStep(), """
            Tune:
              tempo: 120
              bars: 1
              reverb: 0.05
              tracks: [{ instrument: flute, notes: A4 - E5 - }]
            """);

        float[] tune = Left("Tune");
        // Four beats at tempo 120 last 2 seconds. Each dash holds the note before it for another
        // half second, so both measured spans lie late within a held note.
        Assert.Equal(2 * Signal.Rate, tune.Length);
        Assert.Equal(440f, Frequency(tune, 0.4f, 0.9f), 6f);
        Assert.Equal(659f, Frequency(tune, 1.4f, 1.9f), 6f);
        AssertSeamless(tune);
    }

    [Theory]
    [InlineData("A: { base: wosh }", "whoosh")]
    [InlineData("A: { base: thud, ptich: 2 }", "pitch")]
    [InlineData("A: { base: B }\nB: { base: A }", "itself")]
    [InlineData("A: { gain: -3 }", "needs a base")]
    [InlineData("A: { base: thud, stretch: 0 }", "expected a number")]
    [InlineData("../A: { base: thud }", "identifier")]
    public void A_faulty_recipe_is_refused_with_its_place(string source, string hint)
    {
        string message = Assert.Throws<ContentException>(() => Bake(new SoundStep(), source)).Message;

        Assert.Contains("test.sound.yaml", message);
        Assert.Contains(hint, message);
    }

    /// <summary>The step from the end to the start is no larger than the steps around it.</summary>
    private static void AssertSeamless(float[] loop)
    {
        static float LargestStep(float[] run) => run.Zip(run.Skip(1), (a, b) => MathF.Abs(a - b)).Max();
        // Needs at least 300 samples. If the largest step near either end is 0.01, the jump across
        // the seam may be up to 0.012.
        Assert.InRange(MathF.Abs(loop[0] - loop[^1]), 0f, 1.2f * MathF.Max(LargestStep(loop[..300]), LargestStep(loop[^300..])));
    }

    /// <summary>
    /// Counts upward zero crossings per second: 100 of them in half a second give 200 Hz. This
    /// holds only for a tone that rises through zero once per period.
    /// </summary>
    private static float Frequency(float[] samples, float from, float to)
    {
        float[] run = samples[Signal.Samples(from)..Signal.Samples(to)];
        return run.Zip(run.Skip(1)).Count(pair => pair.First < 0f && pair.Second >= 0f) / (to - from);
    }

    /// <summary>
    /// The project's own sound files are copied in first so that a source can build on their
    /// presets and instruments. The copy does not overwrite, so a second call in the same test
    /// would throw.
    /// </summary>
    private void Bake(AudioStep step, string source)
    {
        string shared = Directory.CreateDirectory(Path.Combine(_folder.Content, "sound")).FullName;
        foreach (string file in Directory.GetFiles(Path.Combine(ContentFiles.ContentFolder, "sound"), "*.sound.yaml"))
            File.Copy(file, Path.Combine(shared, Path.GetFileName(file)));
        File.WriteAllText(Path.Combine(_folder.Content, "test" + step.Suffix), source);
        step.Bake(new BakeJob(_folder.Content, _folder.Data, "test" + step.Suffix, step.Suffix));
    }

    private float[] Left(string id)
    {
        AudioClip clip = WavFile.Read(Directory.GetFiles(_folder.Data, $"{id}.0.wav", SearchOption.AllDirectories).Single());
        return [.. Enumerable.Range(0, clip.Frames).Select(frame => clip[frame].X)];
    }
}
