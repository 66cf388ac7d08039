using Raylib_cs;

namespace Trivia.Desktop.Tests.Window;

/// <summary>A saved frame, read back to judge whether anything was drawn.</summary>
public sealed record Screenshot(int Width, int Height, int DistinctColours, double MostCommonShare)
{
    public static unsafe Screenshot Read(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(Raylib.IsImageValid(image), $"{path} is not a readable picture");
        var pixels = Raylib.LoadImageColors(image);
        var counts = new Dictionary<int, int>();
        var total = image.Width * image.Height;
        for (var i = 0; i < total; i++)
        {
            var p = pixels[i];
            var key = p.R << 16 | p.G << 8 | p.B;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Raylib.UnloadImageColors(pixels);
        Raylib.UnloadImage(image);
        return new Screenshot(image.Width, image.Height, counts.Count, (double)counts.Values.Max() / total);
    }

    /// <summary>Where window tests leave their pictures: TestResults/screenshots at the repository root.</summary>
    public static string PathFor(string name) => Pictures.TestFolders.ResultFile("screenshots", name);
}
