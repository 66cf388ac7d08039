namespace Trivia.Platform.Hosting;

/// <summary>Where the package (assets/) is when running from a build of the repository.</summary>
public static class PackageFolders
{
    const string SolutionFile = "TriviaClimb.slnx";

    /// <summary>The repository's assets/ folder, found by walking up from the executable; else assets/ beside it.</summary>
    public static string Repository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
                return Path.Combine(dir.FullName, "assets");
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
