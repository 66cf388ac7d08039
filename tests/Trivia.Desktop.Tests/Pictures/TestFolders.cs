namespace Trivia.Desktop.Tests.Pictures;

/// <summary>Where the picture tests read and write: the repository, found by walking up from the test build.</summary>
public static class TestFolders
{
    public static string Repository { get; } = FindRepository();

    /// <summary>A PNG under TestResults/<paramref name="folder"/> at the repository root, its folder made.</summary>
    public static string ResultFile(string folder, string name)
    {
        var path = Path.Combine(Repository, "TestResults", folder);
        Directory.CreateDirectory(path);
        return Path.Combine(path, name + ".png");
    }

    static string FindRepository()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "TriviaClimb.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? AppContext.BaseDirectory;
    }
}
