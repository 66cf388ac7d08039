namespace Trivia.Tests.Platform.Cloud;

/// <summary>A fact about Unix file modes: skipped on Windows, where the user profile's folder keeps files private.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Unix file modes only";
    }
}
