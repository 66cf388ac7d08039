namespace Trivia.Platform.Runtime;

static class Clock
{
    /// <summary>
    /// Slack when comparing accumulated frame times with a due time: thirty frames of 1/60 s
    /// are half a second even though the float sum falls a hair short.
    /// </summary>
    public const double Tolerance = 1e-5;
}
