/*
 * Exercises the two rename popups, for the player and for the pet, through typed text and real
 * clicks. The first tests follow a rename from the price check to the profile, the cloud document
 * and the closing popup; the others look at what the shared name box accepts. Both popups are
 * reached as RenamePopup, so one test body serves them, with the popup's name as its argument.
 */
using Trivia.Platform.Input;
using Trivia.Platform.UI;
using Trivia.Services.Account;

namespace Trivia.Tests.Account;

[Collection(AccountHost.Collection)]
public sealed class RenameTests
{
    // The shipped prices: 10 diamonds for the player's name, 5 for the pet's.
    [Theory]
    [InlineData(Popup_ChangeName.Name, 5, "10")]
    [InlineData(Popup_ChangePetName.Name, 4, "5")]
    public void Without_enough_diamonds_the_rename_says_so_and_changes_nothing(string popup, int diamonds, string price)
    {
        using var app = new AccountHost();
        // The balances fall short by different amounts: 5 would pay for a pet's name but not the
        // player's 10, and 4 is one short of the pet's 5.
        app.Profile.SetDiamonds(diamonds);
        app.Open(popup);
        Assert.Equal(price, app.Host.Find(AccountHost.Popups + popup + "/Panel/Body/Price/CostText")!.GetComponent<Text>()!.Value);
        app.Type("Neo");
        app.Host.Click(AccountHost.Popups + popup + "/Panel/Body/ChangeButton");

        Assert.Equal("You don't have enough diamonds.", app.Popup<RenamePopup>(popup).errorText.Value);
        // "Player" and "NoName" are the names of a fresh profile, so neither may have changed.
        Assert.Equal((diamonds, "Player", "NoName"), (app.Profile.GetDiamonds(), app.Profile.GetName(), app.Profile.GetPetName()));
        Assert.True(app.Host.Find(AccountHost.Popups + popup)!.ActiveSelf);
    }

    /// <summary>
    /// The starting balances leave the same rest, 12 - 10 = 2 and 7 - 5 = 2, so one expected value
    /// fits both cases.
    /// </summary>
    [Theory]
    [InlineData(Popup_ChangeName.Name, "playerName", 12)]
    [InlineData(Popup_ChangePetName.Name, "petName", 7)]
    public void A_rename_stores_the_name_locally_and_in_the_cloud_charges_the_price_and_closes(string popup, string field, int diamonds)
    {
        using var app = new AccountHost();
        app.Profile.SetDiamonds(diamonds);
        app.Open(popup);
        Assert.Contains(popup == Popup_ChangeName.Name ? "Type your new name." : "Type a new name for your pet.", app.Host.TextsOnScreen());
        app.Type("Neo");
        // Enter confirms here, where the test above clicks the button.
        app.Press(Key.Enter);
        app.Settle();

        Assert.Equal(2, app.Profile.GetDiamonds());
        Assert.Equal("Neo", popup == Popup_ChangeName.Name ? app.Profile.GetName() : app.Profile.GetPetName());
        var document = app.Document(app.Identity.CurrentUser!.UserId);
        Assert.Equal("Neo", document[field]);
        // The document hands whole numbers back as long, hence 2L.
        Assert.Equal(2L, document["diamonds"]);
        Assert.False(app.Host.Find(AccountHost.Popups + popup)!.ActiveSelf);
    }

    [Fact]
    public void Typing_edits_the_name_box_within_its_limit()
    {
        using var app = new AccountHost();
        app.Open(Popup_ChangeName.Name);
        var input = app.Popup<RenamePopup>(Popup_ChangeName.Name).nameInputField;
        app.Type("Zeynepp");
        app.Press(Key.Backspace);
        Assert.Equal("Zeynep", input.text);
        // Comes in as one piece: the box keeps the part that fits instead of refusing all of it.
        app.Type(new string('x', 40));
        Assert.Equal(input.characterLimit, input.text.Length);
    }

    [Fact]
    public void The_name_box_takes_no_control_or_format_characters()
    {
        using var app = new AccountHost();
        app.Open(Popup_ChangeName.Name);
        var input = app.Popup<RenamePopup>(Popup_ChangeName.Name).nameInputField;

        // A bidirectional override, a zero width space, a bell and a tab.
        app.Type("A\u202E\u200Bd\u0007a\t");

        Assert.Equal("Ada", input.text);
    }
}
