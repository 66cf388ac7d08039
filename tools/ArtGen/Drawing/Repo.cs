namespace ArtGen.Drawing;

/// <summary>Finds the repository root, so the tool writes to the same assets from any working folder.</summary>
static class Repo
{
    static readonly Lazy<string> RootPath = new(() =>
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "TriviaClimb.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("Run ArtGen inside the repository (TriviaClimb.slnx not found).");
    });

    public static string Root => RootPath.Value;
}
