/*
 * Checks that a log capture drops old lines to stay within Log.MaxCapturedLines while keeping the
 * newest.
 */
using Trivia.Platform.Runtime;

namespace Trivia.Tests.Platform.Runtime;

public class LogTests
{
    [Fact]
    public void A_capture_keeps_the_recent_lines_and_stays_bounded()
    {
        var console = Log.WriteToConsole;
        // This switch is static and outlives the test, so the finally block restores it even when
        // an assertion fails.
        Log.WriteToConsole = false;
        try
        {
            var lines = Log.StartCapture();
            for (var i = 0; i < Log.MaxCapturedLines * 3; i++) Log.Info($"line {i}");
            Log.StopCapture();

            Assert.InRange(lines.Count, 1, Log.MaxCapturedLines);
            Assert.Equal($"line {Log.MaxCapturedLines * 3 - 1}", lines[^1].Message);
        }
        finally { Log.WriteToConsole = console; }
    }
}
