/*
 * Turns nodes of a sound file into Recipe values, following names to the recipes they build on.
 * Read handles a node and Named a reference, and they call each other until no base or "with" is
 * left to follow. Read applies its keys in a fixed order: vary the base, add layers, repeat them
 * as notes, mix in others, then shift everything by "at". Names must be known before reading
 * starts: the constructor adds the presets, and Offer the file's own entries.
 */
namespace Umbrawake.Baker;

/// <summary>Reads recipes, resolving each base among the file's own sounds and presets, then the shared presets.</summary>
public sealed class RecipeBook
{
    public const string PresetsKey = "presets";

    /// <summary>
    /// Limits the written frequencies only: pitch and partials can take a layer higher, and
    /// LayerSynth silences partials that reach half the sample rate.
    /// </summary>
    private const float MaxHertz = 20000f;

    private static readonly string[] _sharedFiles = ["sound/presets.sound.yaml", "sound/instruments.sound.yaml"];

    private static readonly string[] _recipeKeys =
    [
        "base", "pitch", "stretch", "length", "layers", "with", "at", "notes", "every", "loop", "takes", "vary", "range", "root",
        .. Playback.Keys,
    ];

    private static readonly string[] _layerKeys =
    [
        "wave", "freq", "partials", "level", "at", "attack", "hold", "decay", "steady", "lowpass", "highpass", "bandpass", "q",
        "vowel", "throat", "vibrato", "tremolo", "sway", "fm", "rough", "chorus", "drive",
    ];

    private readonly Dictionary<string, ContentNode> _named = [];
    private readonly HashSet<string> _resolving = [];

    public RecipeBook(BakeJob job)
    {
        // The job's own file comes last, so its presets replace shared ones of the same name.
        // Offer does not replace, so an entry "door" with the base "door" builds on the preset.
        foreach (ContentNode file in _sharedFiles.Select(job.Read).Append(job.Root))
        {
            foreach (ContentEntry preset in file[PresetsKey]?.Entries ?? [])
                _named[preset.Key] = preset.Value;
        }
    }

    /// <summary>Lets other recipes of the file build on this one.</summary>
    public void Offer(string name, ContentNode recipe) => _named.TryAdd(name, recipe);

    /// <summary>The recipe that a scalar names.</summary>
    public Recipe Named(ContentNode name)
    {
        if (!_named.TryGetValue(name.Text, out ContentNode? node))
            throw name.Unknown("preset", _named.Keys);
        // The set holds the names on the current path, so a chain from a to b and back to a stops
        // here instead of recursing without end. A name leaves once it is read, so two siblings
        // may use the same preset.
        if (!_resolving.Add(name.Text))
            throw name.Error($"'{name.Text}' is built on itself");

        Recipe recipe = Read(node);
        _resolving.Remove(name.Text);
        return recipe;
    }

    public Recipe Read(ContentNode node)
    {
        if (node.IsScalar)
            return Named(node);

        node.AllowOnly(_recipeKeys);
        Recipe recipe = node["base"] is { } name ? Vary(Named(name), node) : new Recipe();
        recipe = MixIn(Repeat(AddLayers(recipe, node), node), node);
        if (recipe.Length == 0f)
            throw node.Error("a recipe needs a base, layers or with");

        float start = node.Seconds("at", 0f);
        return recipe.Map(layer => layer with { At = layer.At + start }) with
        {
            Playback = recipe.Playback.With(node),
            Loop = node.Seconds("loop", recipe.Loop),
            Takes = (int)node.Number("takes", recipe.Takes, 1, 8),
            Vary = node.NumberList("vary", 0f, 0.5f)?[0] ?? recipe.Vary,
            Range = node.NumberList("range", 0f, 1000f)?[0] ?? recipe.Range,
            Root = node["root"] is { } root ? Track.Semitones(root.Text, root) : recipe.Root,
        };
    }

    private static Recipe Vary(Recipe recipe, ContentNode node)
    {
        float pitch = node.Number("pitch", 1f, 0.05f, 20f);
        // With "length", the factor is the wanted time over the present one: 2 s asked of a 0.5 s
        // recipe gives 4. A loop is measured by its period. Read refuses a recipe of length 0, so
        // there is a length to divide by.
        float stretch = node["length"] is null
            ? node.Number("stretch", 1f, 0.02f, 50f)
            : node.Seconds("length", 0f, min: 0.01f) / (recipe.Loop > 0f ? recipe.Loop : recipe.Length);
        return recipe.Map(layer => layer.Pitched(pitch).Stretched(stretch)) with { Loop = recipe.Loop * stretch };
    }

    private static Recipe AddLayers(Recipe recipe, ContentNode node)
    {
        // Own layers join the first part and are levelled together with the base's, while parts
        // from "with" keep a level of their own.
        SoundLayer[] layers = [.. recipe.Parts[0].Layers, .. node["layers"]?.OneOrMany.Select(ReadLayer) ?? []];
        return recipe with { Parts = [new(layers, 0f), .. recipe.Parts[1..]] };
    }

    private static Recipe Repeat(Recipe recipe, ContentNode node)
    {
        if (node.NumberList("notes", -48f, 48f) is not { } notes)
            return recipe;

        float every = node.Seconds("every", 0.1f);
        // Notes 0, 4 and 7 with "every" at 0.1 s turn a layer into three, starting 0, 0.1 and 0.2
        // s later; at 0 s they sound as a chord. The copies stay in their part, so they are
        // levelled as one.
        IEnumerable<SoundLayer> Echoes(SoundLayer layer) =>
            notes.Select((note, index) => layer.Pitched(Signal.FromSemitones(note)) with { At = layer.At + index * every });
        Recipe.Part[] parts = [.. recipe.Parts.Select(part => part with { Layers = [.. part.Layers.SelectMany(Echoes)] })];
        return recipe with { Parts = parts };
    }

    private Recipe MixIn(Recipe recipe, ContentNode node)
    {
        foreach (ContentNode item in node["with"]?.OneOrMany ?? [])
        {
            // Just the parts of the extra are used below; its own loop, takes and playback are
            // dropped.
            Recipe extra = Read(item);
            float gain = item.IsScalar ? 0f : item.Number("gain", 0f, -60f, 20f);

            // A loop mixed into a sound that plays once is held for as long as that sound lasts.
            float body = recipe.Length;
            // Beside a body of 2 s, a steady layer that ends at 0.5 s gets a Hold of at least 1.5
            // s. One that outlasts the body keeps its own.
            extra = extra.Map(layer => layer.Steady ? layer with { Hold = MathF.Max(layer.Hold, body - layer.End) } : layer);
            IEnumerable<Recipe.Part> added = extra.Parts.Select(part => part with { Gain = part.Gain + gain });
            recipe = recipe with { Parts = [.. recipe.Parts, .. added] };
        }

        return recipe;
    }

    private static SoundLayer ReadLayer(ContentNode node)
    {
        node.AllowOnly(_layerKeys);
        var usual = new SoundLayer();
        return new SoundLayer
        {
            Wave = node["wave"]?.AsEnum<EWave>() ?? default,
            Freq = node.NumberList("freq", 1f, MaxHertz) ?? usual.Freq,
            Partials = node.NumberList("partials", 0.1f, 50f) ?? usual.Partials,
            Level = node.Number("level", usual.Level, 0.001f, 10f),
            At = node.Seconds("at", 0f),
            Attack = node.Seconds("attack", usual.Attack),
            Hold = node.Seconds("hold", 0f),
            Decay = node.Seconds("decay", usual.Decay, min: 0.002f),
            Steady = node["steady"]?.AsBool() ?? false,
            Lowpass = node.NumberList("lowpass", 1f, MaxHertz) ?? [],
            Highpass = node.NumberList("highpass", 1f, MaxHertz) ?? [],
            Bandpass = node.NumberList("bandpass", 1f, MaxHertz) ?? [],
            Q = node.Number("q", usual.Q, 0.1f, 50f),
            Vowel = node["vowel"]?.AsEnum<EVowel>() ?? default,
            Throat = node.Number("throat", 1f, 0.2f, 4f),
            Vibrato = node.Pair("vibrato") ?? default,
            Tremolo = node.Pair("tremolo") ?? default,
            Sway = node.Pair("sway") ?? default,
            Fm = node.Pair("fm") ?? default,
            Rough = node.Number("rough", 0f, 0f, 1f),
            Chorus = node.Number("chorus", 0f, 0f, 0.5f),
            Drive = node.Number("drive", 0f, 0f, 50f),
        };
    }
}
