using System.Numerics;
using System.Reflection;
using Trivia.Platform.Hosting;
using Trivia.Platform.Input;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Profile.Hearts.Popups;
using Trivia.Rewards.Inventory;
using Trivia.Rewards.MagicPop;
using Trivia.Rewards.Slot;
using Trivia.Services.Account;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;
using Trivia.Tests.Rewards.MagicPop;

namespace Trivia.Tests.Shell.Popups;

/// <summary>An open popup keeps every click and tap to itself: nothing on the screen or the popups below it reacts.</summary>
public sealed class PopupClickThroughTests
{
    /// <summary>Every popup of the game: the names the code opens, and those opened from layout buttons.</summary>
    public static TheoryData<string> EveryPopup()
    {
        var named = typeof(PopupNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!);
        return [.. named.Concat([Popup_Setting.Name, Popup_SettingLanguage.Name, Popup_ChangeName.Name, Popup_ChangePetName.Name, LimitlessHeartLayout.Name, InventoryLayout.Name]).Distinct()];
    }

    /// <summary>
    /// Each popup opens over the slot machine (the wheel for the slot machine itself), whose paid
    /// Draw button lies open to the pointer, over the main screen; the game's own two over the game screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryPopup))]
    public void No_click_reaches_what_lies_under_an_open_popup(string name)
    {
        using var prizes = new PrizesHost();
        var host = prizes.Host;
        if (prizes.Host.Popups().GetPopup(name) is null) GoToTheGameScreen(prizes);
        else OpenTheSlotMachineOrWheelUnder(prizes, name);
        prizes.Host.Popups().OpenPopup(name);
        var popup = prizes.Popup(name);
        var below = CountClicksOutside(host, popup);

        // From the frame after opening on, while it grows in too.
        foreach (var point in PointsOver(below.Buttons))
        {
            if (TakenByThePopup(host, popup, point)) continue;
            host.ClickAt(point);
        }

        Assert.Empty(below.Clicked);
        Assert.True(popup.ActiveSelf, $"{name} was closed by a click outside it");
    }

    static void OpenTheSlotMachineOrWheelUnder(PrizesHost prizes, string name)
    {
        if (name == PopupNames.Slot)
        {
            prizes.Open<Component>(PopupNames.SpinWheel);
            return;
        }
        prizes.Profile.SetGold(1_000_000);
        prizes.Open<Popup_Slot>(PopupNames.Slot).DoStart(PrizeBox.Gold);
        prizes.Host.Frame();
    }

    static void GoToTheGameScreen(PrizesHost prizes)
    {
        prizes.Manager.LoadScene(ScreenNames.GameScene);
        for (var frame = 0; frame < 600 && prizes.Host.App.Scenes.ActiveSceneName != ScreenNames.GameScene; frame++) prizes.Host.Frame();
        prizes.Host.Frame();
    }

    sealed record Below(List<Button> Buttons, List<string> Clicked);

    static Below CountClicksOutside(HeadlessHost host, Node popup)
    {
        var buttons = host.App.Scenes.Roots.SelectMany(root => root.GetComponentsInChildren<Button>())
            .Where(button => !IsWithin(button.Node, popup)).ToList();
        var below = new Below(buttons, []);
        foreach (var button in buttons) button.OnClick.AddListener(() => below.Clicked.Add(button.Node.Path));
        return below;
    }

    // The centre of every button below, and a coarse grid over the whole canvas.
    static IEnumerable<Vector2> PointsOver(List<Button> buttons)
    {
        foreach (var button in buttons)
            yield return Vector2.Transform(button.Node.LocalRect.Center, button.Node.WorldMatrix);
        for (var x = 60f; x < 1080f; x += 160f)
            for (var y = 60f; y < 1920f; y += 160f)
                yield return new(x, y);
    }

    // A button of the popup itself takes the click there, as it should; pressing it would act on the popup.
    static bool TakenByThePopup(HeadlessHost host, Node popup, Vector2 point) =>
        HitTester.TargetAt(host.App.Scenes.Roots, point)?.GetComponentInParent<Button>() is { } button && IsWithin(button.Node, popup);

    static bool IsWithin(Node node, Node ancestor)
    {
        for (var current = node; current is not null; current = current.Parent)
            if (current == ancestor) return true;
        return false;
    }
}
