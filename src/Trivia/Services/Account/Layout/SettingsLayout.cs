/*
 * Builds the settings popup as a node tree in code and hands its pieces to a Popup_Setting
 * component, which holds the behaviour. Build first works out the panel height from the rows it is
 * about to add, then stacks those rows down the frame's body through small row builders. Each
 * builder returns a record of the parts that need wiring, with null for parts that kind of row
 * lacks. Only once the component exists are the controls' events attached to its methods. Pictures
 * for icons, knobs and switch slots, and the language shown, are left blank here and filled by the
 * component while it runs.
 */
using System.Numerics;
using Trivia.Menu.Main;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Shell.Boot.Screens;
using Trivia.Shell.Popups;
using Trivia.UI;

namespace Trivia.Services.Account.Layout;

/// <summary>
/// "Popup_Setting", top to bottom: sound and music volumes, vibration and notification switches,
/// the language row, the account (guest, Facebook, and Apple where Apple offers its sign-in), the
/// support, deletion, rating and report buttons, and at the foot the Quit button.
/// </summary>
public static class SettingsLayout
{
    const float PanelWidth = 960;
    /// <summary>
    /// Added to the body's height to give the panel's full height, so a change in what the frame
    /// puts around the body has to be matched here.
    /// </summary>
    const float FrameMargins = 150 + 56;
    const float RowHeight = 120, AccountTitleHeight = 70, FooterHeight = 250;
    // The gaps down the body: between rows, above the account, above the footer and above Quit.
    const float RowGap = 20, AccountGap = 60, FooterGap = 40, QuitGap = 15;
    /// <summary>
    /// Has to equal the number of control rows Build adds (sound, music, vibration, push,
    /// language), because the panel height is computed from it and not measured.
    /// </summary>
    const int ControlRows = 5;
    static readonly Vector2 FooterButtonSize = new(410, 120);

    public static Node Build()
    {
        // Read once per build, so the Apple row exists or not for the popup's whole life.
        // Popup_Setting asks the same question when it starts and touches the Apple pair only if
        // the answer is yes.
        var withApple = AccountServices.Apple(App.Current).IsSupported;
        var accounts = withApple ? 3 : 2;
        // Each account counts as one row although it is built as two nodes, since only one of them
        // shows at a time. With Apple: 600 + 80 + 60 + 70 + 3 × 140 + 40 + 250 + 15 + 120 = 1655;
        // without it, 140 less, 1515. Any row or gap added below must be added here too.
        var height = ControlRows * RowHeight + (ControlRows - 1) * RowGap + AccountGap + AccountTitleHeight + accounts * (RowGap + RowHeight)
            + FooterGap + FooterHeight + QuitGap + RowHeight;
        var frame = AccountParts.Frame(Popup_Setting.Name, new(PanelWidth, height + FrameMargins), "settings_title", "Settings");
        var body = frame.Body;
        body.Column(Gaps.None);

        // The first row has no gap above it, which is why the height counts one gap fewer than
        // there are control rows.
        var sound = VolumeRow(body, "SoundFx", "settings_sound", "Sound effects", gap: Gaps.None);
        var music = VolumeRow(body, "Music", "settings_music", "Music", RowGap);
        var vibration = SwitchRow(body, "Vibration", "settings_vibration", "Vibration", RowGap);
        var push = SwitchRow(body, "PushAlarm", "settings_notifications", "Notifications", RowGap);
        var language = LanguageRow(body, RowGap);

        body.Add(Labels.Localized("AccountTitle", "settings_account", "Account", Vector2.Zero, new(840, AccountTitleHeight), 44, Palette.LightGold, bold: true).Node)
            .GapBefore(AccountGap);
        var guest = AccountPair(body, "Guest", Palette.DialogBottom, "settings_guest", "Play as guest", withSignOut: false);
        var facebook = AccountPair(body, "Facebook", Palette.Facebook, "settings_sign_in_facebook", "Sign in with Facebook", withSignOut: true);
        var apple = withApple ? AccountPair(body, "Apple", Palette.Apple, "settings_sign_in_apple", "Sign in with Apple", withSignOut: true) : null;

        // Two by two: support and deletion, then rating and report.
        var footer = body.Add(new Node("Footer") { Size = new(840, FooterHeight) }).GapBefore(FooterGap);
        // Two 410-wide cells and a 20 gap fill the 840 width; two 120-high rows and a 10 gap fill
        // FooterHeight, 250. A fifth button would start a third row that this height has no room
        // for.
        footer.AddComponent(new GridLayout { CellSize = FooterButtonSize, Spacing = new(20, 10), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 2, ChildAlignment = Alignment.MiddleCenter });
        var support = FooterButton(footer, "SupportButton", "settings_support", "Support");
        var deletion = FooterButton(footer, "DataDeletionButton", "settings_delete_account", "Delete account");
        var rate = FooterButton(footer, "RateButton", "settings_rate", "Rate the game");
        var report = FooterButton(footer, "ReportButton", "settings_report", "Report a problem");
        var quit = QuitButton(body);

        // The lists follow Popup_Setting's indexes (0 push alarm, 1 sound, 2 music, 3 vibration),
        // not the order on screen, so a swapped entry would make one switch repaint another's
        // picture. The volumes give null tracks to keep their own bar picture. Without Apple its
        // pair is empty, which holds because the popup skips that pair when Apple is unsupported.
        var popup = frame.Popup.AddComponent(new Popup_Setting
        {
            popupTransform = frame.Panel,
            pushAlarmSlider = push.Slider, soundFxSlider = sound.Slider, musicSlider = music.Slider, vibrationSlider = vibration.Slider,
            sliderHandles = [push.Handle, sound.Handle, music.Handle, vibration.Handle],
            sliderBackgrounds = [push.Track, null, null, vibration.Track],
            iconImages = [push.Icon, sound.Icon, music.Icon, vibration.Icon],
            langFlag = language.Flag, langText = language.Name,
            guestSignButtons = guest.Pair, facebookSignButtons = facebook.Pair, appleSignButtons = apple?.Pair ?? [],
            facebookAccount = facebook.Account!, appleAccount = apple?.Account,
        });

        // Fires when the player moves the slider. The popup loads stored values with
        // SetValueWithoutNotify, so opening it does not write them back.
        sound.Slider.OnValueChanged.AddListener(popup.OnSoundFxVolumeChanged);
        music.Slider.OnValueChanged.AddListener(popup.OnMusicVolumeChanged);
        // The icon does not remember the earlier level: at 0.4 a tap gives 0, and the next tap
        // gives 1.
        sound.IconButton!.OnClick.AddListener(() => popup.OnVolumeIcon(sound.Slider, Popup_Setting.SoundFx));
        music.IconButton!.OnClick.AddListener(() => popup.OnVolumeIcon(music.Slider, Popup_Setting.Music));
        push.Switch!.OnClick.AddListener(popup.OnPushAlarmChanged);
        vibration.Switch!.OnClick.AddListener(popup.OnVibrationChanged);
        language.Button.OnClick.AddListener(() => popup.OpenPopup(Popup_SettingLanguage.Name));
        guest.SignIn.OnClick.AddListener(popup.OnGuestButton);
        facebook.SignIn.OnClick.AddListener(popup.SignInWithFacebook);
        // Facebook's own login is ended before the cloud user is signed out; Apple's button below
        // goes straight to the cloud sign-out. Both then return to a guest.
        facebook.SignOut!.OnClick.AddListener(popup.SignOutFromFacebook);
        apple?.SignIn.OnClick.AddListener(popup.SignInWithApple);
        apple?.SignOut!.OnClick.AddListener(popup.SignOut);
        support.OnClick.AddListener(popup.Support);
        deletion.OnClick.AddListener(popup.DataDeletion);
        rate.OnClick.AddListener(() => AppRating.For(App.Current).DirectlyOpen());
        // Opens the same page as the support button.
        report.OnClick.AddListener(popup.OpenUserReportForm);
        // The manager is looked up at the tap, not while building; without one the tap does
        // nothing.
        quit.OnClick.AddListener(() => PopupManager.Instance?.OpenPopup(QuitQuestionLayout.PopupName));
        return frame.Popup;
    }

    /// <summary>A control's parts: volumes have a tappable icon, switches a tappable slot.</summary>
    sealed record Control(Slider Slider, Image Icon, Image Handle, Image? Track, Button? IconButton, Button? Switch);

    // Icon (tap to mute), label, and a gold bar with a knob to drag.
    static Control VolumeRow(Node body, string name, string key, string fallback, float gap)
    {
        var row = body.Add(AccountParts.Row(name + "Row", RowHeight).Node).GapBefore(gap);
        var (icon, mute) = Icon(row, name + "Icon", tappable: true);
        AccountParts.RowLabel(row, key, fallback, x: -150, width: 280);
        var bar = row.Add(new Node(name + "Slider") { LocalPosition = new(205, 0), Size = new(360, 44) });
        bar.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/progress_track") });
        var fill = bar.Add(new Node("Fill") { Stretch = Stretch.Both });
        // The fill takes no presses, so they reach the bar beneath it.
        fill.AddComponent(new Image { Sprite = Resources.Current.LoadSprite("UI/progress_fill"), RaycastTarget = false });
        var handle = Handle(bar, 74);
        var slider = bar.AddComponent(new Slider { Fill = fill, Handle = handle.Node });
        return new Control(slider, icon, handle, null, mute, null);
    }

    // Icon, label, and an on/off slot that flips when tapped.
    static Control SwitchRow(Node body, string name, string key, string fallback, float gap)
    {
        var row = body.Add(AccountParts.Row(name + "Row", RowHeight).Node).GapBefore(gap);
        var (icon, _) = Icon(row, name + "Icon", tappable: false);
        AccountParts.RowLabel(row, key, fallback, x: -100, width: 380);
        var slot = row.Add(new Node(name + "Switch") { LocalPosition = new(305, 0), Size = new(200, 94) });
        // Has no picture yet: ShowState gives it the off or on look from the stored setting.
        var track = slot.AddComponent(new Image());
        var handle = Handle(slot, 80);
        // Only displays the state, 0 or 1. It can't be dragged; the button on the slot calls the
        // popup, which moves the knob without raising a change event.
        var slider = slot.AddComponent(new Slider { WholeNumbers = true, Interactable = false, Handle = handle.Node });
        return new Control(slider, icon, handle, track, null, slot.AddComponent(new Button()));
    }

    static (Image Icon, Button? Tap) Icon(Node row, string name, bool tappable)
    {
        var icon = row.Add(new Node(name) { LocalPosition = new(-355, 0), Size = new(96, 96) });
        var tap = tappable ? icon.AddComponent(new Button()) : null;
        return (icon.AddComponent(new Image { PreserveAspect = true }), tap);
    }

    // The knob rides an inset area, so that at both ends it stays inside the track.
    static Image Handle(Node control, float size)
    {
        // Half a knob is cut from each side: a 74 knob on the 360 bar leaves 286 of travel, and an
        // 80 knob in the 200 slot leaves 120.
        var area = control.Add(new Node("HandleArea") { Stretch = Stretch.Both, Margin = new(size / 2, 0, size / 2, 0) });
        return area.Add(new Node("Handle") { Size = new(size, size) }).AddComponent(new Image { PreserveAspect = true });
    }

    sealed record LanguageParts(Button Button, Image Flag, Text Name);

    static LanguageParts LanguageRow(Node body, float gap)
    {
        var band = AccountParts.Row("LanguageRow", RowHeight);
        // The whole row is the button.
        band.RaycastTarget = true;
        var row = body.Add(band.Node).GapBefore(gap);
        var flag = row.Add(new Node("LangFlag") { LocalPosition = new(-355, 0), Size = new(96, 72) }).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        AccountParts.RowLabel(row, "settings_language", "Language", x: -150, width: 280);
        // Starts empty; the popup's Update writes the selected language's full name and flag, and
        // leaves both alone if no listed language matches.
        var name = Labels.Box("LangText", "", new(190, 0), new(330, 80), 44, Palette.LightGold, bold: true);
        name.Alignment = Alignment.MiddleRight;
        AccountParts.Fit(name, 26, 44);
        row.Add(name.Node);
        row.Add(Labels.Box("Arrow", ">", new(385, 0), new(50, 80), 52, Palette.LightGold, bold: true).Node);
        return new LanguageParts(row.AddComponent(new Button()), flag, name);
    }

    /// <summary>
    /// SignOut and Account are null for the guest and set for the providers, which is what Build's
    /// null-forgiving uses rely on.
    /// </summary>
    sealed record AccountButtons(IReadOnlyList<Node> Pair, Button SignIn, Button? SignOut, SignedInAccount? Account);

    // Entry 0 offers the sign-in; entry 1 says the player is in it, with a sign-out where there is one.
    // One of the two shows at a time, so they take the same row of the column.
    static AccountButtons AccountPair(Node body, string name, Color colour, string key, string fallback, bool withSignOut)
    {
        var signIn = AccountParts.ColourButton(name + "SignIn", key, fallback, new(AccountParts.RowWidth, RowHeight), colour);
        // Both entries carry the same gap, so the rows below don't shift when one replaces the
        // other.
        body.Add(signIn.Node).GapBefore(RowGap);

        var band = AccountParts.Row(name + "SignedIn", RowHeight);
        band.Color = colour.WithAlpha(0.55f);
        band.OutlineWidth = 4;
        band.OutlineColor = Palette.Gold;
        var state = body.Add(band.Node).GapBefore(RowGap);
        state.Add(Pictures.Box("Tick", "UI/selected", new(-355, 0), new(80, 80)).Node);
        Button? signOut = null;
        SignedInAccount? account = null;
        if (!withSignOut) AccountParts.RowLabel(state, "settings_playing_as_guest", "Playing as a guest", x: -80, width: 420);
        else
        {
            // The account's name over the provider's, as its brand writes it, and the state.
            var accountName = StateLine(state, "AccountName", name, -22, 66, 40, Color.White);
            // Both lines start out with the provider's name, until the popup passes the user's
            // display name and the localized state to the SignedInAccount.
            var detail = StateLine(state, "Provider", name, 28, 48, 32, Palette.BodyText);
            signOut = AccountParts.ColourButton("SignOutButton", "settings_sign_out", "Sign out", new(250, 90), Palette.DialogBottom);
            signOut.Node.LocalPosition = new(280, 0);
            state.Add(signOut.Node);
            account = new SignedInAccount(name, accountName, detail);
        }
        // Until the popup first refreshes the pairs, about half a second or less after opening,
        // the sign-in entry is the one showing. From then on it switches them by the current user.
        state.SetActive(false);
        return new AccountButtons([signIn.Node, state], signIn, signOut, account);
    }

    static Text StateLine(Node state, string name, string value, float y, float height, int size, Color colour)
    {
        // Spans -290 to 30 across the row, between the tick, which ends at -315, and the sign-out
        // button, which starts at 155. Longer names shrink towards size 24.
        var line = Labels.Box(name, value, new(-130, y), new(320, height), size, colour, bold: true);
        line.Alignment = Alignment.MiddleLeft;
        AccountParts.Fit(line, 24, size);
        state.Add(line.Node);
        return line;
    }

    // Under the footer, on a row of its own.
    static Button QuitButton(Node body)
    {
        // Uses the footer buttons' size, whose height of 120 equals the RowHeight that Build's
        // height sum reserves for this row.
        var button = AccountParts.CapsuleButton("QuitButton", CapsuleButton.Secondary, QuitQuestionLayout.QuitKey, "Quit", FooterButtonSize, Palette.BodyText);
        body.Add(button.Node).GapBefore(QuitGap);
        return button;
    }

    /// <summary>
    /// Sets no position: the footer's grid places buttons in the order they are added, so the order
    /// of calls in Build is the order on screen.
    /// </summary>
    static Button FooterButton(Node footer, string name, string key, string fallback)
    {
        var button = AccountParts.CapsuleButton(name, CapsuleButton.Secondary, key, fallback, FooterButtonSize, Palette.BodyText);
        footer.Add(button.Node);
        return button;
    }
}
