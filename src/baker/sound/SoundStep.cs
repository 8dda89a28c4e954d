/*
 * Renders each sound effect as one or more mono takes. Render reads the recipe, fills in defaults
 * that differ between loops and sounds that play once, and calls Record for each take. The takes
 * draw in order from one Random seeded by the identifier, so asking for more takes leaves the
 * earlier ones unchanged.
 */
namespace Umbrawake.Baker;

/// <summary>Bakes sound effects from recipes.</summary>
public sealed class SoundStep : AudioStep
{
    private const float Loudness = 0.22f;
    private const float TakeSpread = 0.07f;
    private const float UsualVariation = 0.04f;
    private const float UsualRange = 10f;
    private const float LoopRange = 6f;

    private static readonly Vector2 _usualFade = new(0f, 0.06f);
    private static readonly Vector2 _loopFade = new(0.2f, 0.3f);

    public override string Suffix => ".sound.yaml";

    protected override (SoundItem Item, AudioClip[] Takes) Render(string id, ContentNode node, RecipeBook book)
    {
        Recipe recipe = book.Read(node);
        bool loops = recipe.Loop > 0f;
        Vector2 fade = recipe.Playback.Fade ?? (loops ? _loopFade : _usualFade);
        var item = new SoundItem
        {
            Id = id,
            Volume = recipe.Playback.Volume,
            Loop = loops,
            PitchVariation = recipe.Vary ?? (loops ? 0f : UsualVariation),
            Range = recipe.Range ?? (loops ? LoopRange : UsualRange),
            FadeIn = fade.X,
            FadeOut = fade.Y,
        };

        Random random = RandomFor(id);
        return (item, [.. Enumerable.Range(0, recipe.Takes).Select(take => Record(recipe, take, random))]);
    }

    private static AudioClip Record(Recipe recipe, int take, Random random)
    {
        float Near1() => 1f + TakeSpread * (2f * random.NextSingle() - 1f);
        // Take 0 is the recipe as written. In later takes each layer draws its own factors for
        // pitch and decay, from 0.93 to 1.07; a "vary" of 0 fixes the pitch but not the decay.
        if (take > 0)
            recipe = recipe.Map(layer => layer.Pitched(recipe.Vary == 0f ? 1f : Near1()) with { Decay = layer.Decay * Near1() });

        int? loopLength = recipe.Loop > 0f ? Signal.Samples(recipe.Loop) : null;
        return Mastering.Finish([recipe.Render(held: 0f, random)], recipe.Playback, loopLength, Loudness);
    }
}
