using Trivia.Platform.Runtime;
using Trivia.Services.Account.SignIn;

namespace Trivia.Services.Account;

/// <summary>The sign-in providers of the app: the ones a host registered, else the desktop stand-ins.</summary>
public static class AccountServices
{
    public static IFacebookLogin Facebook(App app) =>
        app.Services.TryGet(out IFacebookLogin login) ? login : app.Services.Register<IFacebookLogin>(new LocalFacebookLogin());

    public static IAppleSignIn Apple(App app) =>
        app.Services.TryGet(out IAppleSignIn apple) ? apple : app.Services.Register<IAppleSignIn>(new LocalAppleSignIn());
}
