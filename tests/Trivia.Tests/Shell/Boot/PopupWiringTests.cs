using System.Reflection;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Tests.Shell.Boot;

public class PopupWiringTests
{
    /// <summary>Every popup name the code opens is on the popup layer once the app has shown its game screen (which adds its own two).</summary>
    [Fact]
    public void Every_named_popup_is_on_the_layer()
    {
        using var boot = new BootHost();
        boot.BootToMainScene();
        boot.Manager.LoadScene(ScreenNames.GameScene);
        boot.Host.FrameUntil(() => boot.ActiveScreen == ScreenNames.GameScene, 2f);
        boot.Host.Frame();

        var names = typeof(PopupNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!);
        var missing = names.Where(name => PopupManager.Instance!.GetPopup(name) is null).ToList();

        Assert.Empty(missing);
    }
}
