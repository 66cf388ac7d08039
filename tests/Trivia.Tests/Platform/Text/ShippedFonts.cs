using Trivia.Platform.Typography;

namespace Trivia.Tests.Platform.Typography;

/// <summary>The fonts of the repository's assets folder, found above the test binaries.</summary>
static class ShippedFonts
{
    public static Fonts Load()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var assets = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(assets, "fonts", Fonts.SemiBoldFile))) return Fonts.ForPackage(assets);
        }
        throw new InvalidOperationException("assets/fonts not found above " + AppContext.BaseDirectory);
    }
}
