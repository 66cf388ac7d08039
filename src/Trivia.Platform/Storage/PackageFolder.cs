using Trivia.Platform.Runtime;
namespace Trivia.Platform.Storage;

/// <summary>The app package (assets/ beside the executable): read only.</summary>
public sealed class PackageFolder(string root) : FileFolder(root, "package")
{
    /// <summary>The package of the app (<see cref="AppOptions.PackageFolder"/>).</summary>
    public static PackageFolder For(App app) =>
        app.Services.TryGet(out PackageFolder folder) ? folder : app.Services.Register(new PackageFolder(app.Options.PackageFolder));
}
