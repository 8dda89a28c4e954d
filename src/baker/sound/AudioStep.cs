/*
 * Bakes a job's entries in two passes: first render, then write. Bake offers the entries to a
 * RecipeBook, has the subclass's Render turn each into a SoundItem and its clips, and keeps the
 * encoded takes in memory. After StopIfFaulty it writes the WAV files, then a JSON list of the
 * items. Subclasses supply Suffix and Render, and take their randomness from RandomFor.
 */
using System.Text;
using Newtonsoft.Json;

namespace Umbrawake.Baker;

/// <summary>Bakes each entry of a source to WAV files, and lists them for the <see cref="SoundLibrary"/>.</summary>
public abstract class AudioStep : IBakeStep
{
    public abstract string Suffix { get; }

    public void Bake(BakeJob job)
    {
        var book = new RecipeBook(job);
        var entries = job.Root.Entries.Where(entry => entry.Key != RecipeBook.PresetsKey).ToList();
        // Done before the first render, so that an entry can build on one further down.
        entries.ForEach(entry => book.Offer(entry.Key, entry.Value));

        // For a job named ui, ".sound.yaml" gives the folder "ui.sound", apart from the "ui.music"
        // of its music.
        string list = $"{SoundLibrary.FolderName}/{job.Name}{Path.GetFileNameWithoutExtension(Suffix)}";
        List<(SoundItem Item, byte[][] Takes)> rendered = [];
        foreach ((ContentNode name, ContentNode node) in entries)
        {
            job.Try(() =>
            {
                string id = name.Text;
                if (!id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.'))
                    throw name.Error($"'{id}' is not a plain identifier");
                (SoundItem item, AudioClip[] takes) = Render(id, node, book);
                rendered.Add((item, [.. takes.Select(WavFile.Encode)]));
            });
        }
        job.StopIfFaulty();

        List<SoundItem> items = [];
        foreach ((SoundItem item, byte[][] takes) in rendered)
        {
            item.Files = [.. takes.Select((_, take) => $"{item.Id}.{take}.wav")];
            for (int take = 0; take < takes.Length; take++)
                job.Write($"{list}/{item.Files[take]}", takes[take]);
            items.Add(item);
        }

        string json = JsonConvert.SerializeObject(items, Formatting.Indented);
        job.Write($"{list}/{SoundLibrary.ListName}", Encoding.UTF8.GetBytes(json));
    }

    /// <summary>The same identifier always bakes to the same samples.</summary>
    protected static Random RandomFor(string id) => new(id.Aggregate(0, (hash, letter) => unchecked(hash * 31 + letter)));

    protected abstract (SoundItem Item, AudioClip[] Takes) Render(string id, ContentNode node, RecipeBook book);
}
