/*
 * Checks that a clip read back from a wave file gives the same frames as the clip held in memory
 * while keeping fewer samples itself.
 */
namespace Umbrawake.Tests;

public sealed class LongClipTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_long_clip_stays_in_its_file_and_still_gives_every_frame_in_any_order(int channels)
    {
        var random = new Random(1);
        short[] samples = [.. Enumerable.Range(0, 100_000).Select(_ => (short)random.Next(short.MinValue, short.MaxValue))];
        var whole = new AudioClip(samples, channels, AudioMixer.SampleRate);
        string file = Path.GetTempFileName();
        File.WriteAllBytes(file, WavFile.Encode(whole));

        AudioClip streamed = WavFile.Read(file);
        // The file is gone before any frame is compared, so the clip must not need its path again.
        File.Delete(file);

        // After one run forward the list jumps to the start and the end, then steps backwards from
        // 5000.
        int[] frames = [.. Enumerable.Range(0, whole.Frames), 0, whole.Frames - 1, 5000, 4999, 4998];
        Assert.Equal(frames.Select(frame => whole[frame]), frames.Select(frame => streamed[frame]));
        Assert.Equal(whole.Seconds, streamed.Seconds);
        Assert.True(streamed.Samples.Length < samples.Length, "the streamed clip kept as many samples as the whole one");
    }
}
