/*
 * Gives configuration tests a way to write a record's JSON into a temporary package, load it with
 * a new ConfigLoader and read the logged messages by level.
 */
using Trivia.Data.Loading;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;
using Trivia.Tests.Platform.Assets;

namespace Trivia.Tests.Data;

/// <summary>A loader over a fresh package folder to write designer files into.</summary>
public abstract class ConfigFixture : PackageFixture
{
    protected T Load<T>(string? json) where T : class, new()
    {
        // The file is named after the record type. With null nothing is written, so the loader
        // finds only what the test put there itself.
        if (json is not null) Package.Write($"config/{typeof(T).Name}.json", json);
        return new ConfigLoader(new PackageFolder(Package.Path), Resources).Load<T>();
    }

    protected IEnumerable<string> Lines(LogLevel level) =>
        LogLines.Where(line => line.Level == level).Select(line => line.Message);
}
