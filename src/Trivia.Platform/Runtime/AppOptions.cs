using Trivia.Platform.Audio;

namespace Trivia.Platform.Runtime;

/// <summary>What a host hands to the app it runs.</summary>
public sealed class AppOptions
{
    /// <summary>The package folder: assets/ beside the executable.</summary>
    public required string PackageFolder { get; init; }
    /// <summary>Per-user data; TRIVIA_DATA_DIR overrides it.</summary>
    public required string DataFolder { get; init; }
    /// <summary>Seed of <see cref="App.Random"/>; null seeds it from the clock.</summary>
    public int? RandomSeed { get; init; }
    /// <summary>Sound output; null plays nothing.</summary>
    public IAudioDevice? Audio { get; init; }
    /// <summary>Registers the services and screens of what the app runs: the game's boot, or a test's.</summary>
    public required Action<App> Boot { get; init; }
}
