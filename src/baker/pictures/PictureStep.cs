namespace Umbrawake.Baker;

/// <summary>A step whose sources become one sprite sheet each.</summary>
public abstract class PictureStep : IBakeStep
{
    public abstract string Suffix { get; }

    public abstract SpriteSheet Draw(BakeJob job);

    /// <summary>The picture that scripts/sheet shows: the sprites whose names start with one of the filters, or all.</summary>
    public virtual Picture Preview(BakeJob job, string[] filters) => new ContactSheet(filters).AddMotions(Draw(job)).Finish();

    public void Bake(BakeJob job)
    {
        SpriteSheet sheet = Draw(job);
        job.StopIfFaulty();
        sheet.Write(job);
    }
}
