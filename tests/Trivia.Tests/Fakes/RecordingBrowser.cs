using Trivia.Services.Account;

namespace Trivia.Tests.Fakes;

/// <summary>A browser that remembers the addresses it was asked to open; a missing one opens none of them.</summary>
sealed class RecordingBrowser : IBrowser
{
    public List<Uri> Opened { get; } = [];
    public bool Missing { get; set; }

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return !Missing;
    }
}
