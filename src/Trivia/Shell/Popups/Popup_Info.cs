using System.Globalization;
using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Shell.Popups;

/// <summary>The one generic message popup: a localized text; a tap anywhere on it closes it.</summary>
public sealed class Popup_Info : Behaviour
{
    /// <summary>The phone joker's text carries its success rate in {0}.</summary>
    public const string PhoneJokerKey = "info_joker_3";

    public required Text infoText { get; init; }

    protected override void Start() =>
        GetComponent<Button>()?.OnClick.AddListener(() => PopupManager.Instance?.ClosePopup(Node.Name));

    public void SetInfo(string infoKey)
    {
        var app = App.Current;
        var text = app.Services.TryGet(out ILocalizedTexts texts) ? texts.GetLocalizedValue(infoKey) : "";
        infoText.Value = infoKey == PhoneJokerKey ? WithRate(text, ConfigLoader.Get<GameConfiguration>(app).phoneJokerCorrectRate) : text;
    }

    // A translation with a broken placeholder is still worth showing as written.
    static string WithRate(string format, int rate)
    {
        try { return string.Format(CultureInfo.InvariantCulture, format, rate); }
        catch (FormatException)
        {
            Log.Warning($"The text of \"{PhoneJokerKey}\" is not a valid format; it is shown without the rate: {format}");
            return format;
        }
    }
}
