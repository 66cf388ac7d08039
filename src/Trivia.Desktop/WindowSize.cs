/*
 * Reads and writes the window's width and height as two integer preferences. Save stores what it
 * is given unchecked; Load does the range check, so a bad stored value is caught on the next read.
 */
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Desktop;

/// <summary>The window's size, remembered across runs in the preferences.</summary>
public static class WindowSize
{
    public const string WidthKey = "window_width";
    public const string HeightKey = "window_height";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinWidth = 270;
    public const int MinHeight = 480;
    const int Max = 16384;

    public static (int Width, int Height) Load(PrefsStore prefs)
    {
        var width = prefs.GetInt(WidthKey, DefaultWidth);
        var height = prefs.GetInt(HeightKey, DefaultHeight);
        // The pair stands or falls together: a stored 200 x 900 gives 540 x 960, not 540 x 900.
        if (width is >= MinWidth and <= Max && height is >= MinHeight and <= Max)
            return (width, height);
        Log.Warning($"Remembered window size {width} x {height} is out of range; using {DefaultWidth} x {DefaultHeight}");
        return (DefaultWidth, DefaultHeight);
    }

    public static void Save(PrefsStore prefs, (int Width, int Height) size)
    {
        prefs.SetInt(WidthKey, size.Width);
        prefs.SetInt(HeightKey, size.Height);
    }
}
