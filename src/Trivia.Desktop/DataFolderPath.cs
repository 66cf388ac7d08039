namespace Trivia.Desktop;

/// <summary>Where the player's files live: TRIVIA_DATA_DIR when set, else the per-user application data folder.</summary>
public static class DataFolderPath
{
    public const string Variable = "TRIVIA_DATA_DIR";

    public static string Resolve()
    {
        var chosen = Environment.GetEnvironmentVariable(Variable);
        var folder = string.IsNullOrWhiteSpace(chosen)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "TriviaClimb")
            : Path.GetFullPath(chosen);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
