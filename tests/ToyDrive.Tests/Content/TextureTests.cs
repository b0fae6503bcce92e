/*
 * Checks the drawn textures by comparing pixels. Diff measures how far two colours lie apart,
 * HardJumps uses it to judge seams, and Changed turns it into the share of pixels that differ
 * between two pictures. Seams are measured against the worst place inside the same texture, so a
 * busy pattern is allowed a busier seam. The help pages are checked for their texts and pictures.
 */
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Tests.Content;

public class TextureTests
{
    /// <summary>
    /// Adds up the differences of the three colour channels and leaves alpha out. With channels
    /// from 0 to 1 the result runs from 0 to 3, the latter for black against white.
    /// </summary>
    private static float Diff(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    /// <summary>Rows where the colour jumps hard between column x and the next one (wrapping at the edge).</summary>
    private static int HardJumps(Texture t, int x) =>
        Enumerable.Range(0, t.Height).Count(y => Diff(t[x, y], t[(x + 1) % t.Width, y]) > 0.5f);

    [Fact]
    public void Border_AcrossTheUEdge_JoinsLikeAnyInsideColumn()
    {
        // a stripe pattern that does not wrap shows a hard vertical edge down most of the seam
        var t = Textures.Border;
        // The range stops before the last column, because HardJumps wraps there to column 0, and
        // that seam must not count towards the inside maximum it is judged by.
        var inside = Enumerable.Range(0, t.Width - 1).Max(x => HardJumps(t, x));
        Assert.True(HardJumps(t, t.Width - 1) <= inside + 1, $"seam has {HardJumps(t, t.Width - 1)} hard rows, inside at most {inside}");
    }

    [Theory]
    [InlineData("asphalt")]
    [InlineData("grass")]
    [InlineData("floor")]
    public void Surface_AcrossTheVEdge_JoinsLikeAnyInsideRow(string which)
    {
        var t = which switch { "asphalt" => Textures.Asphalt, "grass" => Textures.Grass, _ => Textures.Floor };
        // Averages the colour step from row y to the next over the full width. For the last row
        // the modulo leads back to row 0, which is the seam when the texture repeats.
        float RowDiff(int y) => Enumerable.Range(0, t.Width).Average(x => Diff(t[x, y], t[x, (y + 1) % t.Height]));
        var inside = Enumerable.Range(0, t.Height - 1).Max(RowDiff);
        // The seam may exceed the roughest inside row by 5 percent plus 0.001: with 0.100 inside,
        // up to 0.106 passes.
        Assert.True(RowDiff(t.Height - 1) <= inside * 1.05f + 1e-3f, $"{which}: seam {RowDiff(t.Height - 1):0.000}, inside at most {inside:0.000}");
    }

    [Fact]
    public void Icons_EveryKind_IsItsOwnPictureOnARoundedTile()
    {
        var kinds = Enum.GetValues<IconKind>();
        var pictures = kinds.Select(Icons.Get).ToArray();
        var blank = IconTile.Start("blank", Palette.Blue).Done();
        foreach (var (kind, t) in kinds.Zip(pictures))
        {
            // Opposite corners must be fully transparent, which a square tile would fail, while
            // the centre must be opaque.
            Assert.Equal(0f, t[0, 0].A, 2);
            Assert.Equal(0f, t[t.Width - 1, t.Height - 1].A, 2);
            Assert.Equal(1f, t[t.Width / 2, t.Height / 2].A, 2);
            Assert.True(Changed(t, blank) > 0.03f, $"{kind} draws no symbol on its tile");
        }
        // no two kinds share one picture (a forgotten case draws an empty tile)
        for (var i = 0; i < pictures.Length; i++)
            for (var j = i + 1; j < pictures.Length; j++)
                Assert.True(Changed(pictures[i], pictures[j]) > 0.01f, $"{kinds[i]} and {kinds[j]} look the same");
    }

    /// <summary>
    /// Share of pixels, from 0 to 1, whose colours differ by more than 0.3; on a 100 by 100 picture
    /// 0.03 means 300 pixels. The indices come from a's size, so b must have the same dimensions
    /// for the pixels to match up.
    /// </summary>
    private static float Changed(Texture a, Texture b) =>
        Enumerable.Range(0, a.Width * a.Height).Count(i => Diff(a.Pixel(i), b.Pixel(i)) > 0.3f) / (float)(a.Width * a.Height);

    [Fact]
    public void Pictures_TitleButtonsAndFaces_AreDistinct()
    {
        var titles = Enumerable.Range(1, 6).Select(Pictures.TitleButton).ToArray();
        Assert.Equal(6, titles.Distinct().Count());
        for (var i = 1; i < titles.Length; i++) Assert.True(Changed(titles[0], titles[i]) > 0.05f);
        var faces = Pictures.LaughingFaces;
        Assert.True(faces.Count >= 2);
        // Faces are compared with their predecessor, and two changed pixels in a thousand are
        // about enough, far fewer than the titles need.
        for (var i = 1; i < faces.Count; i++) Assert.True(Changed(faces[i - 1], faces[i]) > 0.002f, $"face {i} looks like face {i - 1}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void HelpPages_OfAGame_HavePicturesAndBothLanguages(int game)
    {
        var pages = HelpPages.For(game);
        Assert.NotEmpty(pages);
        Assert.All(pages, p =>
        {
            Assert.Equal(p.Japanese, p.Text("Japanese"));
            Assert.Equal(p.English, p.Text("English"));
            // A language that is neither of the two falls back to the English text.
            Assert.Equal(p.English, p.Text("French"));
            // Kana and the common kanji lie above U+3000, so an English text put in the Japanese
            // place would fail.
            Assert.Contains(p.Japanese, c => c > 0x3000);
            Assert.True(p.Picture.Width > 0);
        });
    }
}
