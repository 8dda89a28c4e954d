/*
 * Runs the art baker on small YAML sources in a temporary folder and checks the pictures, the
 * index and the reported errors. The constructor writes the palette that the sources draw their
 * colours from, then each test writes sources with Write, runs Bake and reads the results through
 * Baked. Bake builds a new Bakery over the same two folders, so repeated calls in one test show
 * what a later run does with earlier output. The figure test calls its step directly and examines
 * the frames in memory.
 */
using Newtonsoft.Json.Linq;
using StbImageSharp;
using Umbrawake.Baker;
using SpriteSheet = Umbrawake.Baker.SpriteSheet;

namespace Umbrawake.Tests;

public sealed class PictureBakingTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public PictureBakingTests() =>
        Write(Palette.ProjectFile, "ramps: { red: 400000 800000 c00000 ff0000, bone: ffffff }\nletters: { abcd: red }");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The post is 4 by 10 and gets an outline one pixel wide, hence 6 by 12. Its origin lies 2 + 1
    /// pixels from the left and 10 + 1 from the top, hence the pivot 3, 11.
    /// </summary>
    [Fact]
    public void The_index_finds_each_sprite_in_the_sheet_with_its_pivot_counted_from_the_top()
    {
        Write("a.art.yaml", """
            sprites:
              post: box -2,0 2,10 red.1
              icon: { grid: "d..\n..a", pivot: [0, 0], border: 1 }
            """);
        Assert.Empty(Bake().Errors);

        JToken sprites = JObject.Parse(File.ReadAllText(Baked("a.json")))["sprites"]!;
        ImageResult sheet = ImageResult.FromMemory(File.ReadAllBytes(Baked("a.png")), ColorComponents.RedGreenBlueAlpha);
        int[] post = sprites["post"]!["rect"]!.ToObject<int[]>()!, icon = sprites["icon"]!["rect"]!.ToObject<int[]>()!;

        Assert.Equal([6, 12], post[2..]);
        Assert.Equal([3f, 11f], sprites["post"]!["pivot"]!.ToObject<float[]>()!);
        Assert.Equal([Rgba.Ink.R, 0x80], new[] { Red(post[0], post[1] + 5), Red(post[0] + 1, post[1] + 5) });
        Assert.Equal([0xff, 0, 0x40], new[] { Red(icon[0], icon[1]), Red(icon[0] + 1, icon[1]), Red(icon[0] + 2, icon[1] + 1) });

        // The pixels are RGBA bytes, row by row from the top, so a pixel starts at 4 * (y * width
        // + x) with its red byte.
        int Red(int x, int y) => sheet.Data[4 * ((y * sheet.Width) + x)];
    }

    [Fact]
    public void Only_what_changed_is_baked_again_and_what_is_gone_is_removed()
    {
        Write("parts.art.yaml", "parts: { dot: 'ball 0,0 r=2 red' }");
        Write("user.art.yaml", "include: ./parts\nsprites: { a: use dot }");
        Write("other.art.yaml", "sprites: { a: 'ball 0,0 r=3 red' }");
        Assert.Equal([3, 0], new[] { Bake().Baked, Bake().Baked });

        // The user picture includes the changed parts, so both sources count as baked, while the
        // third is left alone.
        Write("parts.art.yaml", "parts: { dot: 'ball 0,0 r=4 red' }");
        Assert.Equal(2, Bake().Baked);

        File.Delete(Baked("user.png"));
        File.Delete(Path.Combine(_folder.Content, "other.art.yaml"));
        Assert.Equal(1, Bake().Baked);
        Assert.False(File.Exists(Baked("other.png")), "the picture of a deleted source stayed among the baked ones");
        // A new code version makes both remaining sources stale, though their text is unchanged.
        Assert.Equal(2, Bake(codeVersion: "newer").Baked);
    }

    [Theory]
    [InlineData("bal 0,0 r=3 red", "'ball'")]
    [InlineData("ball 0,0 r=3 rde", "unknown paint 'rde'")]
    [InlineData("ball 0,0 r=3 bevl=2", "'bevel'")]
    [InlineData("ball 0,0 r=3+*2", "not a number")]
    [InlineData("ball 0,0 r=1/0", "not a number")]
    [InlineData("box 0,0 red", "1 point")]
    [InlineData("use a", "uses itself")]
    public void A_faulty_line_is_named_and_the_other_sources_are_still_baked(string line, string complaint)
    {
        Write("bad.art.yaml", $"sprites:\n  a:\n    - ball 0,0 r=2\n    - {line}");
        Write("good.art.yaml", "sprites: { a: 'ball 0,0 r=3 red' }");

        ContentException error = Assert.Single(Bake().Errors);

        Assert.Equal(("bad.art.yaml", 4), (error.File, error.Line));
        Assert.Contains(complaint, error.Message);
        Assert.True(File.Exists(Baked("good.png")), "a fault in one picture kept the good one from being baked");
        // A second run must report the fault again: a failed source may not count as up to date.
        Assert.Single(Bake().Errors);
    }

    /// <summary>
    /// The rest pose, three in-betweens and the squat make 5 frames. The foot's target is 5,0 and
    /// the box starts one to its left, so its left edge is 4, or 8 at double scale.
    /// </summary>
    [Fact]
    public void A_foot_stays_planted_through_the_in_betweens_while_the_hip_moves()
    {
        Write("leg.figure.yaml", """
            channels: { hip: "0,20" }
            skeleton:
              hips: root at=hip
              thigh/shin/foot: hips length=12,12 reach=5,0
            draw: box -1,0 1,2 on=foot red bare
            motions:
              squat: [rest tween=3, "rest hip=-6,9"]
            """);
        Write("giant.figure.yaml", "base: ./leg\nscale: 2\ntake: squat");

        foreach ((string name, int left) in new[] { ("leg", 4), ("giant", 8) })
        {
            var step = new FigureStep();
            SpriteSheet sheet = step.Draw(new BakeJob(_folder.Content, _folder.Data, name + step.Suffix, step.Suffix));
            Assert.Equal(5, sheet.Entries.Count);
            Assert.All(sheet.Entries, frame => Assert.Equal((left, 0), (frame.Picture.Left, frame.Picture.Bottom)));
        }
    }

    private string Baked(string name) => Path.Combine(_folder.Data, "sprites", name);

    private (int Baked, ContentException[] Errors) Bake(string codeVersion = "") =>
        new Bakery(_folder.Content, _folder.Data, [new ArtStep()], _ => codeVersion).Run();

    private void Write(string path, string text)
    {
        string file = Path.Combine(_folder.Content, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
