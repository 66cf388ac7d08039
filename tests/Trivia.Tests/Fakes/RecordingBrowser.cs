using Trivia.Services.Account;

namespace Trivia.Tests.Fakes;

/// <summary>A browser that remembers the addresses it was asked to open.</summary>
sealed class RecordingBrowser : IBrowser
{
    public List<Uri> Opened { get; } = [];

    public void Open(Uri address) => Opened.Add(address);
}
