/*
 * Collects sprites and writes them as one packed image with an index of where each lies. Write
 * fingerprints every picture, packs and draws each distinct one once, and then describes all the
 * entries, so sprites that look alike share a rectangle but keep their own pivot and border.
 * Places count from the top left corner with y down, while Picture has y up, so Write and Describe
 * flip the axis. Names must be unique, which is checked only in Write.
 */
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Umbrawake.Baker;

/// <summary>Named pictures that are packed into one PNG, with a JSON index beside it.</summary>
public sealed class SpriteSheet
{
    // Clear pixels between neighbours keep the filter from mixing them.
    private const int Gap = 2;

    private readonly List<Entry> _entries = [];

    /// <summary>One sprite. The pivot is a point of the picture's plane; the border is left, top, right, bottom.</summary>
    public sealed record Entry(string Name, Picture Picture, Vector2 Pivot = default, int[]? Border = null);

    public IReadOnlyList<Entry> Entries => _entries;

    /// <summary>
    /// Throws when no sprite has the name.
    /// </summary>
    public Entry this[string name] => _entries.First(entry => entry.Name == name);

    public void Add(Entry entry) => _entries.Add(entry);

    /// <summary>Writes "sprites/NAME.png" and ".json" for the job's source.</summary>
    public void Write(BakeJob job)
    {
        // Stays in step with _entries: the index and the Zip below match them by position.
        string[] looks = [.. _entries.Select(entry => Fingerprint(entry.Picture))];
        var distinct = _entries.Select((entry, index) => (Look: looks[index], entry.Picture)).DistinctBy(pair => pair.Look)
            .ToList();
        Dictionary<string, (int X, int Y)> places = Pack(distinct, out int width, out int height);

        // The sheet spans y from -height to 0, so a place y down from the top is the plane's -y. A
        // picture with Left = -8 and Top = 16 for place (2, 2) is drawn with its origin at (10,
        // -18), which puts its upper edge at -2.
        var sheet = new Picture(0, -height, width, height);
        foreach ((string look, Picture picture) in distinct)
            sheet.Draw(picture, places[look].X - picture.Left, -places[look].Y - picture.Top);
        var index = new Dictionary<string, object>();
        foreach ((Entry entry, string look) in _entries.Zip(looks))
        {
            // Throws before either file is written.
            if (!index.TryAdd(entry.Name, Describe(entry, places[look])))
                throw job.Root.Error($"two sprites are called '{entry.Name}'");
        }
        job.Write($"sprites/{job.Name}.png", sheet.ToPng());
        job.Write($"sprites/{job.Name}.json", Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(new { sprites = index })));
    }

    /// <summary>
    /// The width is part of the key because pictures of 2 x 8 and 4 x 4 pixels can have the same
    /// bytes. With equal bytes and width, the height is equal too.
    /// </summary>
    private static string Fingerprint(Picture picture) => $"{picture.Width} {Convert.ToHexString(SHA1.HashData(picture.Bytes))}";

    private static object Describe(Entry entry, (int X, int Y) place)
    {
        Picture picture = entry.Picture;
        int[] rect = [place.X, place.Y, picture.Width, picture.Height];
        // Measured from the picture's top left corner with y down: Left = -8, Top = 16 and a pivot
        // at the origin give [8, 16]. It may lie outside the rectangle.
        float[] pivot = [entry.Pivot.X - picture.Left, picture.Top - entry.Pivot.Y];
        return entry.Border is null ? new { rect, pivot } : new { rect, pivot, border = entry.Border };
    }

    /// <summary>Fills shelves with the tallest pictures first, aiming for a square.</summary>
    private static Dictionary<string, (int X, int Y)> Pack(
        List<(string Look, Picture Picture)> pictures, out int width, out int height)
    {
        double area = pictures.Sum(pair => (double)(pair.Picture.Width + Gap) * (pair.Picture.Height + Gap));
        int widest = pictures.Select(pair => pair.Picture.Width).DefaultIfEmpty().Max();
        // Taking at least the widest picture plus both gaps ensures that each one fits on a fresh
        // shelf. Four pictures of 30 x 30 have an area of 4096 with gaps, so the limit is 70 + 4 =
        // 74 and they settle two by two.
        int limit = Math.Max(widest, (int)(Math.Sqrt(area) * 1.1)) + (2 * Gap);

        var places = new Dictionary<string, (int X, int Y)>();
        int x = Gap, y = Gap;
        width = height = Gap;
        foreach ((string look, Picture picture) in pictures.OrderByDescending(pair => pair.Picture.Height))
        {
            // A new shelf starts at the height reached so far, which already includes the gap. As
            // the tallest come first, no later picture on a shelf reaches below its first one.
            if (x + picture.Width + Gap > limit)
                (x, y) = (Gap, height);
            places[look] = (x, y);
            x += picture.Width + Gap;
            width = Math.Max(width, x);
            height = Math.Max(height, y + picture.Height + Gap);
        }
        return places;
    }
}
