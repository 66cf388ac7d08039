using Trivia.Profile.Store;

namespace Trivia.Tests.Profile;

/// <summary>A test of a freshly started profile; the cloud calls of its start are forgotten.</summary>
public abstract class StartedProfileTest : IDisposable
{
    protected StartedProfileTest() => App.Cloud.Calls.Clear();

    protected ProfileHost App { get; } = new();
    protected PlayerDatabase Profile => App.Profile;

    public void Dispose() => App.Dispose();
}
