using Trivia.Data;
using Trivia.Data.Loading;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Profile.Store;
using Trivia.Shell.Boot;
using Trivia.Shell.Popups;

namespace Trivia.Services.Account;

/// <summary>
/// A popup that renames something for diamonds: it shows the price, takes the typed name as it is
/// (an empty one too) and charges the price once the name is stored.
/// </summary>
public abstract class RenamePopup : Behaviour
{
    /// <summary>Entry 0 is the panel's own close button; entry 1 is scaled and closes the popup too.</summary>
    public required IReadOnlyList<Button> closeButtons { get; init; }
    public required NameInputField nameInputField { get; init; }
    public required Text costText { get; init; }
    public required Text errorText { get; init; }
    public required Button changeButton { get; init; }

    protected abstract int Cost { get; }
    protected abstract (string Key, string Text) Prompt { get; }
    protected abstract (string Key, string Text) Success { get; }
    protected abstract void Rename(string name);

    protected static GameConfiguration Config => ConfigLoader.Get<GameConfiguration>(App.Current);

    protected override void OnEnable()
    {
        costText.Value = GameManager.DivideIntoThousands(Cost);
        errorText.Value = Localized(Prompt);
    }

    protected override void Start()
    {
        GameManager.Instance?.SetCloseButtonScale(closeButtons[1], Node.Name);
        changeButton.OnClick.AddListener(TryChangeName);
        nameInputField.onSubmit.AddListener(TryChangeName);
    }

    public void TryChangeName()
    {
        var cost = Cost;
        if (PlayerDatabase.Instance.GetDiamonds() < cost)
        {
            errorText.Value = GameManager.Instance?.GetLocalizedValue("insufficient_diamond_text") ?? "";
            return;
        }
        // The name and its price in one write.
        PlayerDatabase.Instance.SaveTogether(() =>
        {
            Rename(nameInputField.text);
            GameManager.Instance?.UpdateDiamonds(-cost);
        });
        errorText.Value = Localized(Success);
        PopupManager.Instance?.ClosePopup(Node.Name);
    }

    // The message in the player's language, in English while the language has none.
    static string Localized((string Key, string Text) message) =>
        GameManager.Instance?.GetLocalizedValue(message.Key) is { Length: > 0 } text ? text : message.Text;
}

/// <summary>"Popup_ChangeName": renames the player.</summary>
public sealed class Popup_ChangeName : RenamePopup
{
    public const string Name = "Popup_ChangeName";

    protected override int Cost => Config.nameChangeCostDiamonds;
    protected override (string Key, string Text) Prompt => ("change_name_prompt", "Please enter a name to change.");
    protected override (string Key, string Text) Success => ("change_name_success", "Name changed successfully!");
    protected override void Rename(string name) => PlayerDatabase.Instance.ChangeName(name);
}

/// <summary>"Popup_ChangePetName": renames the player's pet.</summary>
public sealed class Popup_ChangePetName : RenamePopup
{
    public const string Name = "Popup_ChangePetName";

    protected override int Cost => Config.petNameChangeCostDiamonds;
    protected override (string Key, string Text) Prompt => ("change_pet_name_prompt", "Please enter a pet name to change.");
    protected override (string Key, string Text) Success => ("change_pet_name_success", "Pet Name changed successfully!");
    protected override void Rename(string name) => PlayerDatabase.Instance.ChangePetName(name);
}
