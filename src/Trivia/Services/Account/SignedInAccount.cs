using Trivia.Platform.UI;

namespace Trivia.Services.Account;

/// <summary>A provider's signed-in row: the account's name over "Facebook · Signed in", or the provider over the state while the name is unknown.</summary>
public sealed record SignedInAccount(string Provider, Text Name, Text Detail)
{
    public void Show(string? accountName, string signedIn)
    {
        Name.Value = accountName ?? Provider;
        Detail.Value = accountName is null ? signedIn : $"{Provider} · {signedIn}";
    }
}
