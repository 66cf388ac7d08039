using Trivia.Desktop.Tests.Rendering;
using Trivia.Desktop.Tests.Window;
using Trivia.Platform.Hosting;

namespace Trivia.Desktop.Tests.Pictures;

/// <summary>The step every picture test ends a scene with: the screen drawn, saved, held against its reference and read.</summary>
public static class PictureSteps
{
    /// <summary>
    /// Draws the host's frame at the window's size into TestResults/screenshots/<paramref name="name"/>.png,
    /// checks that it is drawn, matches its reference and shows <paramref name="texts"/>; returns every text on screen.
    /// </summary>
    public static List<string> Save(OffscreenRenderer offscreen, HeadlessHost host, string name, params string[] texts)
    {
        var path = Screenshot.PathFor(name);
        Assert.True(offscreen.Save(host.Draw(), 540, 960, path), $"The picture {path} was not saved");
        var shot = Screenshot.Read(path);
        Assert.True(shot.DistinctColours >= 64, $"Only {shot.DistinctColours} colours on the screen \"{name}\"");
        ReferencePictures.AssertMatches(name, path);
        var onScreen = host.TextsOnScreen();
        Assert.All(texts, text => Assert.Contains(text, onScreen));
        return onScreen;
    }
}
