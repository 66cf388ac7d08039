using Xunit.Abstractions;
using Xunit.Sdk;

namespace Trivia.Desktop.Tests.Window;

/// <summary>Says once, in the test run's own output, why the window tests were skipped and how to run them.</summary>
public sealed class NoDisplayNotice
{
    public NoDisplayNotice(IMessageSink sink)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            sink.OnMessage(new DiagnosticMessage(WindowFactAttribute.Reason));
    }
}
