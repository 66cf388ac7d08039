using System.Collections.Concurrent;
using Trivia.Platform.Hosting;
using Trivia.Platform.Runtime;

namespace Trivia.Platform.Typography;

/// <summary>The two weights of the shipped display font.</summary>
public sealed class Fonts
{
    public const string SemiBoldFile = "Baloo2_600SemiBold.ttf";
    public const string ExtraBoldFile = "Baloo2_800ExtraBold.ttf";

    static readonly ConcurrentDictionary<string, Fonts> ByPackageFolder = new();

    Fonts(FontFace semiBold, FontFace extraBold)
    {
        SemiBold = semiBold;
        ExtraBold = extraBold;
    }

    /// <summary>The regular text weight (600).</summary>
    public FontFace SemiBold { get; }
    /// <summary>The bold text weight (800).</summary>
    public FontFace ExtraBold { get; }

    public FontFace Weight(bool bold) => bold ? ExtraBold : SemiBold;

    /// <summary>
    /// The fonts under fonts/ of a package folder, read once per folder. A font that cannot be read
    /// is logged once and measured with a fixed advance instead.
    /// </summary>
    public static Fonts ForPackage(string packageFolder) =>
        ByPackageFolder.GetOrAdd(Path.GetFullPath(packageFolder), folder => new Fonts(
            Load(Path.Combine(folder, "fonts", SemiBoldFile)),
            Load(Path.Combine(folder, "fonts", ExtraBoldFile))));

    static readonly Lazy<Fonts> DefaultFonts = new(() => ForPackage(PackageFolders.Repository()));

    /// <summary>The fonts of the package the hosts run from.</summary>
    public static Fonts Default => DefaultFonts.Value;

    static FontFace Load(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        try
        {
            return FontFace.Read(name, File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException)
        {
            Log.Warning($"font {path} could not be read ({error.Message}); text is measured with a fixed advance");
            return FontFace.Fallback(name);
        }
    }
}
