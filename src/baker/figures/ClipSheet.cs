/*
 * Adds strips to a figure's contact sheet that show where its hitboxes lie while an animator's
 * clips play. AddTo picks the clips that have an "on" entry, in themselves or in a frame, and lets
 * Pictures build each frame. Pictures takes the sprites from Poses and the rectangles from Boxes,
 * crops each sprite to an area that holds both, and marks the boxes on it. Without a template no
 * boxes are found, and the sprites are shown bare.
 */
using System.Globalization;

namespace Umbrawake.Baker;

/// <summary>
/// Shows the clips of "x.animator.yaml" with the hitboxes of the template "x.yaml" over the frames that open them.
/// </summary>
internal sealed class ClipSheet(SpriteSheet sprites, SceneObject? template)
{
    private static readonly Rgba HitboxColour = new(255, 70, 70);

    /// <summary>Adds the clips that switch something on, for the figure of that path.</summary>
    public static void AddTo(ContactSheet page, string figure, SpriteSheet sprites)
    {
        string animator = figure + ".animator.yaml";
        if (!ContentFiles.Exists(animator))
            return;
        var clips = new ClipSheet(sprites, LoadTemplate(figure));
        foreach ((string name, ContentNode clip) in Inheritance.Flatten(ContentFiles.Parse(animator)).Section("clips"))
        {
            // A clip without a "frames" list counts as its own single frame, so Pictures then gets
            // the same node twice.
            IReadOnlyList<ContentNode> frames = clip["frames"]?.Items ?? [clip];
            if (frames.Append(clip).Any(frame => frame["on"] is not null))
            {
                Picture[] pictures = [.. frames.SelectMany(frame => clips.Pictures(clip, frame))];
                if (pictures.Length > 0)
                    page.AddStrip($"{name} clip", pictures);
            }
        }
    }

    // The baker knows only the engine, so the loader's complaints about the game's components mean nothing here.
    private static SceneObject? LoadTemplate(string path)
    {
        // Console.Error belongs to the whole process, so it must be put back even when loading
        // throws, or later faults would go unprinted.
        TextWriter errors = Console.Error;
        Console.SetError(TextWriter.Null);
        try
        {
            string data = Path.Combine(ContentFiles.ProjectFolder, "artifacts", "sheets", "data");
            using var host = new HeadlessHost(new BootOptions { DataFolder = data });
            return Assets.Find<SceneObject>(path);
        }
        finally
        {
            Console.SetError(errors);
        }
    }

    private IEnumerable<Picture> Pictures(ContentNode clip, ContentNode frame)
    {
        // A clip and its frame may name the same object. Without Distinct its boxes would be
        // blended twice and come out darker or stronger than the rest.
        Rect[] boxes = [.. new[] { clip, frame }.SelectMany(part => part["on"]?.Words() ?? []).Distinct()
            .SelectMany(name => Boxes(name, clip, frame))];
        foreach (Picture sprite in Poses(frame["pose"]?.Text ?? ""))
        {
            // The union starts from the sprite's own bounds, so the crop cuts nothing off and also
            // spans boxes that reach beyond the sprite.
            Rect all = boxes.Aggregate(
                new Rect(sprite.Left, sprite.Bottom, sprite.Width, sprite.Height), (sum, box) => sum.Union(box));
            Picture picture = sprite.Crop((int)all.X, (int)all.Y, (int)all.Width, (int)all.Height);
            Array.ForEach(boxes, box => Mark(picture, box));
            yield return picture;
        }
    }

    /// <summary>The pictures of "motion", "motion.3" or "motion.0-2".</summary>
    private IEnumerable<Picture> Poses(string pose)
    {
        // Another sheet's poses are shown by that sheet.
        if (pose.Contains('#'))
            return [];
        string[] parts = pose.Split('.');
        Picture[] motion =
            [.. sprites.Entries.Where(entry => entry.Name.Split('.')[0] == parts[0]).Select(entry => entry.Picture)];
        // A bare "motion" gives the range 0 to Length + 1, whose overrun Take allows. "motion.3"
        // gives 3..4, one picture, and "motion.2-0" takes 0..3 and then plays it backwards.
        int[] ends = parts.Length > 1
            ? [.. parts[1].Split('-').Select(end => int.Parse(end, CultureInfo.InvariantCulture))]
            : [0, motion.Length];
        IEnumerable<Picture> chosen = motion.Take(ends.Min()..(ends.Max() + 1));
        return ends[0] > ends[^1] ? chosen.Reverse() : chosen;
    }

    /// <summary>The boxes of an object, in whole pixels from the figure's feet, as the frame leaves them.</summary>
    private IEnumerable<Rect> Boxes(string name, ContentNode clip, ContentNode frame)
    {
        SceneObject? owner = template?.SelfAndDescendants().Select(start => start.Find(name))
            .FirstOrDefault(found => found is not null);
        foreach (SceneObject part in owner?.SelfAndDescendants() ?? [])
        {
            (Vector2 size, Vector2 offset) = part.Get<Collider>() switch
            {
                BoxCollider box => (box.Size, box.Offset),
                CapsuleCollider capsule => (capsule.Size, capsule.Offset),
                CircleCollider circle => (new Vector2(2f * circle.Radius), circle.Offset),
                _ => default,
            };
            // A written LocalPosition moves the named object, so the same shift is added to each
            // part beneath it: (3, 0) written over a template's (1, 0) moves their boxes by (2,
            // 0).
            Vector2 moved = (Written("LocalPosition") ?? owner!.LocalPosition) - owner!.LocalPosition;
            Vector2 centre = part.Position + moved + (Written("Offset") ?? offset), half = (Written("Size") ?? size) / 2f;
            // The test is on the collider's own size, so a part without one of the three kinds
            // gives no box.
            if (size != Vector2.Zero)
                yield return Rect.FromCorners(InPixels(centre - half), InPixels(centre + half));
        }

        // The frame's writes come before the clip's, so a frame wins over its clip. The cast to a
        // nullable lets "not written" come out as null, where the template's value stands, and not
        // as a zero vector.
        Vector2? Written(string member) => frame.Section("set").Concat(clip.Section("set"))
            .Where(write => write.Name.StartsWith(name + ":", StringComparison.Ordinal)
                && write.Name.EndsWith(member, StringComparison.Ordinal))
            .Select(write => (Vector2?)write.Value.AsVector2())
            .FirstOrDefault();

        static Vector2 InPixels(Vector2 units) => Vector2.Round(units * Sprite.PixelsPerUnit);
    }

    private static void Mark(Picture picture, Rect box)
    {
        for (int y = (int)box.Y; y < box.MaxY; y++)
        {
            for (int x = (int)box.X; x < box.MaxX; x++)
            {
                // The far edges are exclusive: a box from 2 to 5 covers columns 2, 3 and 4, so its
                // outline ends at MaxX - 1. The corners were rounded before, which makes these
                // comparisons exact.
                bool onEdge = x == box.X || y == box.Y || x == box.MaxX - 1 || y == box.MaxY - 1;
                picture.Blend(x, y, HitboxColour.Faded(onEdge ? 1f : 0.15f));
            }
        }
    }
}
