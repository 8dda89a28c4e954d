/*
 * Mixes the tracks of a piece into one pair of buffers and masters the result. Render reads the
 * Metre first, since each Track places its notes by it, then lets the tracks play in turn into the
 * same two channels. They share one Random seeded by the identifier, so a change to one track's
 * notes can alter the random draws of the tracks after it.
 */
namespace Umbrawake.Baker;

/// <summary>Bakes stereo music from note patterns.</summary>
public sealed class MusicStep : AudioStep
{
    /// <summary>Well under a blow's, since music never pauses and must leave room for what the player needs to hear.</summary>
    private const float Loudness = 0.16f;

    private static readonly Playback _hall = new() { Reverb = 0.45f, Room = 3f };
    private static readonly Vector2 _usualFade = new(0f, 1.5f);

    public override string Suffix => ".music.yaml";

    protected override (SoundItem Item, AudioClip[] Takes) Render(string id, ContentNode node, RecipeBook book)
    {
        node.AllowOnly(["tempo", "bars", "beats", "loop", "tracks", .. Playback.Keys]);
        var metre = new Metre(
            node.Number("tempo", 60f, 20f, 400f), node.Number("beats", 4f, 1f, 32f), node.Number("bars", 4f, 0.25f, 256f));
        Track[] tracks = [.. node["tracks"]?.Items.Select(track => new Track(track, book, metre)) ?? []];
        if (!tracks.Any(track => track.HasNotes))
            throw node.Error("a piece needs a track with notes");

        int length = Signal.Samples(metre.Seconds(metre.TotalBeats));
        // A note may start just before the last bar ends, so the buffers reach further by the
        // longest instrument. In a loop, Mastering folds this tail back onto the start.
        int withTail = length + Signal.Samples(tracks.Max(track => track.TailSeconds));
        float[][] channels = [new float[withTail], new float[withTail]];
        Random random = RandomFor(id);
        foreach (Track track in tracks)
            track.Play(channels[0], channels[1], random);

        Playback playback = _hall.With(node);
        Vector2 fade = playback.Fade ?? _usualFade;
        var item = new SoundItem
        {
            Id = id,
            Category = Audio.MusicCategory,
            Volume = playback.Volume,
            Loop = node["loop"]?.AsBool() ?? true,
            FadeIn = fade.X,
            FadeOut = fade.Y,
        };
        return (item, [Mastering.Finish(channels, playback, item.Loop ? length : null, Loudness)]);
    }
}
