/*
 * Tests the picture comparison on drawn fixtures instead of game screens. Screen draws the normal
 * layout and Faulty a variant with one change; they are compared in memory by
 * PictureDifference.Between, or saved as PNG files and passed to ReferencePictures.Check. The
 * numbers depend on the 540×960 size: 518,400 pixels, of which a share of 0.001 lets at most 518
 * differ. Each test instance has its own temporary folder.
 */
using Raylib_cs;
using Xunit.Sdk;

namespace Trivia.Desktop.Tests.Pictures;

/// <summary>The reference check on a small fixture: a screen-sized panel with a button on it.</summary>
public sealed class PictureDifferenceTests : IDisposable
{
    const int Width = 540, Height = 960;
    static readonly Color Backdrop = new(40, 20, 90, 255);
    static readonly Color PanelColour = new(90, 50, 160, 255);
    static readonly Color ButtonColour = new(250, 190, 40, 255);

    readonly string _folder = Directory.CreateTempSubdirectory("trivia-pictures-").FullName;

    /// <summary>A panel of 400×300 and, on it, a small 30×30 button at (<paramref name="buttonX"/>, <paramref name="buttonY"/>).</summary>
    static Picture Screen(int buttonX = 200, int buttonY = 400, Color? panel = null)
    {
        var picture = Picture.Filled(Width, Height, Backdrop);
        picture.Fill(70, 300, 400, 300, panel ?? PanelColour);
        picture.Fill(buttonX, buttonY, 30, 30, ButtonColour);
        return picture;
    }

    /// <summary>
    /// Maps the words of the InlineData rows to a drawing, so both must be spelled alike; an
    /// unknown one throws. The purple moves red by 30, just past the channel tolerance of 24, and
    /// the button at -100 is clipped away completely.
    /// </summary>
    static Picture Faulty(string fault) => fault switch
    {
        "the button moved 10 px to the right" => Screen(buttonX: 210),
        "the button moved 10 px down" => Screen(buttonY: 410),
        "the panel in another purple" => Screen(panel: new Color(120, 60, 160, 255)),
        "the button gone" => Screen(buttonX: -100),
        _ => throw new ArgumentException(fault),
    };

    [Theory]
    [InlineData("the button moved 10 px to the right")]
    [InlineData("the button moved 10 px down")]
    [InlineData("the panel in another purple")]
    [InlineData("the button gone")]
    public void A_layout_fault_exceeds_the_tolerance(string fault)
    {
        // A button moved by 10 pixels changes two strips of 10×30, 600 pixels, and a missing one
        // 900, both above the 518 allowed.
        var difference = PictureDifference.Between(Screen(), Faulty(fault));

        Assert.True(difference.Share > ReferencePictures.MaxDifferingShare, $"{fault}: only {difference.Share:P3} differ");
    }

    [Fact]
    public void Rounding_of_every_pixel_and_a_few_stray_pixels_stay_within_it()
    {
        var reference = Screen();
        var shot = Screen();
        for (var i = 0; i < shot.Pixels.Length; i++)
        {
            var p = shot.Pixels[i];
            // A shift of 6 is below the channel tolerance. No byte wraps around, since the lowest
            // red is 40 and the highest blue 160.
            shot.Pixels[i] = new Color((byte)(p.R - 6), p.G, (byte)(p.B + 6), p.A);
        }
        // i stays below Width, so each of the 300 points has its own column and none is hit twice.
        // White is far from all three fixture colours, so exactly 300 pixels count, about 0.06%.
        // They are drawn after the shift so that they stay pure white.
        for (var i = 0; i < 300; i++) shot[i % Width, i * 3 % Height] = Color.White;

        var difference = PictureDifference.Between(reference, shot);

        Assert.Equal(300, difference.DifferingPixels);
        Assert.True(difference.Share <= ReferencePictures.MaxDifferingShare, $"{difference.Share:P3} differ");
    }

    [Fact]
    public void A_failed_check_names_the_screen_and_the_share_and_writes_the_marked_pixels()
    {
        var referencePath = Path.Combine(_folder, "reference.png");
        var shotPath = Path.Combine(_folder, "shot.png");
        Assert.True(Screen().Save(referencePath));
        Assert.True(Screen(buttonX: 210).Save(shotPath));

        // ThrowsAny accepts the subclasses of XunitException that the different assertions throw.
        var failure = Assert.ThrowsAny<XunitException>(() => ReferencePictures.Check("fixture-moved-button", shotPath, referencePath));

        Assert.Contains("\"fixture-moved-button\"", failure.Message);
        // 600 of 518,400 pixels is 0.1157%, which is rounded to two decimals.
        Assert.Contains("0.12%", failure.Message);
        var diffPath = TestFolders.ResultFile("picture-diffs", "fixture-moved-button");
        Assert.Contains(diffPath, failure.Message);
        var marked = Picture.Load(diffPath);
        // The button covers columns 200 to 229 in the reference and 210 to 239 in the shot.
        // Columns 205 and 235 lie in the strips that changed, while 220 is covered by both and is
        // only dimmed.
        Assert.Equal(new Color(255, 0, 255, 255), marked[205, 415]);
        Assert.Equal(new Color(255, 0, 255, 255), marked[235, 415]);
        Assert.NotEqual(new Color(255, 0, 255, 255), marked[220, 415]);
    }

    [Fact]
    public void A_picture_of_another_size_is_not_taken_for_its_reference()
    {
        var referencePath = Path.Combine(_folder, "reference.png");
        var shotPath = Path.Combine(_folder, "shot.png");
        Assert.True(Screen().Save(referencePath));
        Assert.True(Picture.Filled(600, 700, Backdrop).Save(shotPath));

        // Check compares the sizes before the pixels, so this fails as an assertion and not with
        // the ArgumentException of PictureDifference.Between.
        var failure = Assert.ThrowsAny<XunitException>(() => ReferencePictures.Check("fixture-resized", shotPath, referencePath));

        Assert.Contains("600×700", failure.Message);
    }

    public void Dispose()
    {
        // A folder that cannot be deleted because of an IOException is left behind, so that
        // cleaning up does not fail a test that passed.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
