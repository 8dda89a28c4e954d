/*
 * Turns a figure source into a sheet with one entry for each frame of its chosen motions. Draw
 * merges the source with its bases, builds one Figure from the result and draws the motions that
 * MotionNames picks. Preview draws the same sheet and adds the animator's clips, which find their
 * sprites by the part of an entry's name before the dot.
 */
namespace Umbrawake.Baker;

/// <summary>Bakes a figure's motions: its own, and those it takes from its base.</summary>
public sealed class FigureStep : PictureStep
{
    private static readonly string[] Keys =
        [.. Kit.Keys, "base", "scale", "channels", "choices", "skeleton", "draw", "smears", "poses", "motions", "take"];

    public override string Suffix => ".figure.yaml";

    public override SpriteSheet Draw(BakeJob job)
    {
        ContentNode source = job.WithBases(job.Root, Suffix).AllowOnly(Keys);
        var figure = new Figure(source, new Kit(job).Add(source));
        var sheet = new SpriteSheet();
        foreach (string name in MotionNames(job.Root, source))
        {
            job.Try(() =>
            {
                List<MotionFrame> motion = figure.Choreography.Frames(source["motions"]![name]!);
                SpriteSheet.Entry[] frames =
                    [.. motion.Select((_, frame) => new SpriteSheet.Entry($"{name}.{frame}", figure.Draw(motion, frame)))];
                // The whole motion is drawn before its first frame is added, so a fault in drawing
                // leaves no half motion on the sheet.
                foreach (SpriteSheet.Entry frame in frames)
                    sheet.Add(frame);
            });
        }
        return sheet;
    }

    public override Picture Preview(BakeJob job, string[] filters)
    {
        SpriteSheet sprites = Draw(job);
        ContactSheet page = new ContactSheet(filters).AddMotions(sprites);
        ClipSheet.AddTo(page, job.Name, sprites);
        return page.Finish();
    }

    /// <summary>
    /// "take" is read from the file itself, since the merged one may carry a base's. If idle, run
    /// and jump are known, a file that writes jump and takes run yields those two, without idle.
    /// </summary>
    private static IEnumerable<string> MotionNames(ContentNode own, ContentNode merged)
    {
        string[] known = [.. merged.Section("motions").Select(motion => motion.Name)];
        string[] taken = own["take"]?.Words() ?? [];
        if (taken.Except([.. known, "all"]).FirstOrDefault() is { } stranger)
            throw own["take"]!.Unknown("motion", stranger, known);
        return known.Where(name => taken.Contains("all") || taken.Contains(name) || own["motions"]?[name] is not null);
    }
}
