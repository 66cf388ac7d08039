namespace Trivia.Desktop.Tests.Window;

/// <summary>A test that needs an X display; skipped, with the way to run it, where there is none.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string Reason = "No X display for the window tests: run them with `xvfb-run -a dotnet test`";

    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = Reason;
    }
}

/// <summary>A table of cases that needs an X display; skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = WindowFactAttribute.Reason;
    }
}
