using Trivia.QuestionDb;

namespace Trivia.Tests.Content;

/// <summary>A throwaway folder laid out like the repository, holding only the question sources a test writes.</summary>
internal sealed class SourceFixture : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("questions-").FullName;

    /// <summary>Writes a source file (path relative to assets/questions) with the header and the given lines.</summary>
    public SourceFixture With(string relativePath, params string[] lines) =>
        WithRaw(relativePath, [QuestionSourceReader.Header, .. lines]);

    public SourceFixture WithRaw(string relativePath, params string[] lines)
    {
        var path = Path.Combine(Root, QuestionSourceReader.SourceFolder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllLines(path, lines);
        return this;
    }

    public QuestionSources Read() => QuestionSourceReader.ReadAll(Root);

    /// <summary>A well-formed line; the text doubles as a unique key.</summary>
    public static string Line(string category, string difficulty, string text) =>
        $"{category}\t{difficulty}\t{text}\tRight\tWrong one\tWrong two\tWrong three";

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
