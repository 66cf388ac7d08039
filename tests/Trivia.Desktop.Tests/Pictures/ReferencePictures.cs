using System.Globalization;

namespace Trivia.Desktop.Tests.Pictures;

/// <summary>
/// The committed picture of each screen a test saves: a saved screen must match it but for a few
/// pixels, so that a moved button or a changed colour fails the test that draws it.
/// Run the tests with TRIVIA_RECORD_PICTURES=1 to write the references anew from the screens saved.
/// </summary>
public static class ReferencePictures
{
    public const string RecordVariable = "TRIVIA_RECORD_PICTURES";

    /// <summary>
    /// The drawing is the same from run to run, so any difference is a change of the screen; this
    /// leaves room for a driver's rounding and nothing more (a 30-pixel button moved by 10 pixels is
    /// 0.12% of a 540×960 screen).
    /// </summary>
    public const double MaxDifferingShare = 0.001;

    public static bool Recording => Environment.GetEnvironmentVariable(RecordVariable) is "1" or "true";

    /// <summary>The committed references: tests/Trivia.Desktop.Tests/References.</summary>
    public static string Folder => Path.Combine(TestFolders.Repository, "tests", "Trivia.Desktop.Tests", "References");

    /// <summary>Compares the screen saved at <paramref name="shotPath"/> with the reference of that name, or records it.</summary>
    public static void AssertMatches(string name, string shotPath)
    {
        var referencePath = Path.Combine(Folder, name + ".png");
        if (!Recording)
        {
            Check(name, shotPath, referencePath);
            return;
        }
        Directory.CreateDirectory(Folder);
        File.Copy(shotPath, referencePath, overwrite: true);
    }

    /// <summary>Fails, naming the screen, the share that differs and the picture of the differences, unless the two match.</summary>
    public static void Check(string name, string shotPath, string referencePath)
    {
        Assert.True(File.Exists(referencePath),
            $"The screen \"{name}\" has no reference picture {referencePath}; record it with {RecordVariable}=1 (see the README's tests).");
        var reference = Picture.Load(referencePath);
        var shot = Picture.Load(shotPath);
        Assert.True((reference.Width, reference.Height) == (shot.Width, shot.Height),
            $"The screen \"{name}\" is {shot.Width}×{shot.Height}, its reference {reference.Width}×{reference.Height} ({shotPath})");
        var difference = PictureDifference.Between(reference, shot);
        if (difference.Share <= MaxDifferingShare) return;

        var diffPath = TestFolders.ResultFile("picture-diffs", name);
        difference.Marked.Save(diffPath);
        Assert.Fail($"The screen \"{name}\" differs from its reference in {Percent(difference.Share)} of its pixels ({difference.DifferingPixels}; at most {Percent(MaxDifferingShare)} may differ). " +
            $"The differing pixels are marked in {diffPath}, the screen is {shotPath}, the reference {referencePath}. " +
            $"If the change is meant, record the references again with {RecordVariable}=1.");
    }

    static string Percent(double share) => (share * 100).ToString("0.00", CultureInfo.InvariantCulture) + "%";
}
