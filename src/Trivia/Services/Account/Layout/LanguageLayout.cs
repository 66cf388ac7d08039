/*
 * Builds the language popup from the configured languages, making one button for each inside a
 * framed panel. Build sizes the panel and the column from the number of languages, pairs each
 * language with a flag by position, and calls LanguageButton for each row. The resulting Choice
 * pairs go, with both close buttons, to the Popup_SettingLanguage component on the popup node. The
 * list is read while building, so the node tree reflects the settings at that moment.
 */
using System.Numerics;
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Layout;
using Trivia.Shell.Boot.Screens;
using Trivia.UI;

namespace Trivia.Services.Account.Layout;

/// <summary>"Popup_SettingLanguage": a column of language buttons, each with its marker, flag and name; close at the foot.</summary>
public static class LanguageLayout
{
    /// <summary>
    /// The corner radius of 62 in LanguageButton is half this height, which makes the ends fully
    /// round; change the two together.
    /// </summary>
    static readonly Vector2 ButtonSize = new(760, 124);
    const float ButtonGap = 26;

    public static Node Build()
    {
        var languages = ConfigLoader.Get<SettingsConfig>(App.Current).languages;
        var flags = Resources.Current.LoadAllSprites("Settings/LangFlags");
        // Each language takes 150 units (124 plus the 26 gap) and 420 is left for the rest, so
        // three languages give a panel 870 high.
        var frame = AccountParts.Frame(Popup_SettingLanguage.Name, new(900, 420 + languages.Count * (ButtonSize.Y + ButtonGap)), "language_title", "Language");
        // The last button has no gap under it, so one gap is taken off: three languages give 3 *
        // 150 - 26 = 424.
        var column = AccountParts.AtTop(frame.Body, new Node("Languages") { Size = new(ButtonSize.X, languages.Count * (ButtonSize.Y + ButtonGap) - ButtonGap) }, 0);
        column.AddComponent(new VerticalLayout { Spacing = ButtonGap, ChildAlignment = Alignment.UpperCenter });
        // Flags are matched by index, not by name, so the configured order must agree with the
        // order the sprites load in; a language past the last flag gets null. ToList runs
        // LanguageButton once per language here, whereas a lazy sequence would add the buttons
        // again on each enumeration.
        var buttons = languages.Select((language, row) => LanguageButton(column, language, row < flags.Count ? flags[row] : null)).ToList();
        var close = AccountParts.FooterClose(frame.Body);
        frame.Popup.AddComponent(new Popup_SettingLanguage { popupTransform = frame.Panel, closeButtons = [frame.Close, close], languageButtons = buttons });
        return frame.Popup;
    }

    /// <summary>A language's button and its selected marker (the button's first child): a gold rim around the whole button with a tick.</summary>
    public sealed record Choice(Button Button, Node Selected);

    static Choice LanguageButton(Node column, LanguageSetting language, Sprite? flag)
    {
        var button = column.Add(new Node("Language_" + language.shortName) { Size = ButtonSize });
        button.AddComponent(new Image { Color = AccountParts.RowColor.WithAlpha(0.7f), CornerRadius = 62, OutlineWidth = 3, OutlineColor = Color.White.WithAlpha(0.25f) });
        // Added before the flag and the name, which keeps it the first child.
        var marker = button.Add(new Node("Selected") { Stretch = Stretch.Both });
        marker.AddComponent(new Image { Color = Palette.Gold.WithAlpha(0.18f), CornerRadius = 62, OutlineWidth = 6, OutlineColor = Palette.Gold, RaycastTarget = false });
        marker.Add(Pictures.Box("Tick", "UI/selected", new(310, 0), new(76, 76)).Node);
        button.Add(new Node("Flag") { LocalPosition = new(-300, 0), Size = new(104, 78) }).AddComponent(new Image { Sprite = flag, PreserveAspect = true, RaycastTarget = false });
        // Written as the language writes its own name, whatever language is in use.
        var name = Labels.Box("Name", language.fullName, new(-20, 0), new(420, 90), 52, Palette.BodyText, bold: true);
        name.Alignment = Alignment.MiddleLeft;
        button.Add(name.Node);
        return new Choice(button.AddComponent(new Button()), marker);
    }
}
