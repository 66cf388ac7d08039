/*
 * Copies the balances from the registered PlayerDatabase into three texts on each update, so code
 * that changes a balance need not notify this view.
 */
using System.Globalization;
using Trivia.Platform;
using Trivia.Profile;
using Trivia.Shell.Boot;

namespace Trivia.Menu.Main;

/// <summary>The player's gold, diamonds and hearts, read afresh every frame like the player's card.</summary>
public sealed class Wallet : Behaviour
{
    public required Text goldText { get; init; }
    public required Text diamondText { get; init; }
    public required Text heartText { get; init; }

    protected override void Update()
    {
        // Without a live profile the texts keep what they last showed.
        if (!App.Current.Services.TryGet(out PlayerDatabase profile) || profile.IsDestroyed) return;
        goldText.Value = GameManager.DivideIntoThousands(profile.GetGold());
        diamondText.Value = GameManager.DivideIntoThousands(profile.GetDiamonds());
        // Limitless hearts hide the count while they are active.
        heartText.Value = profile.IsLimitlessHeartsActive() ? "∞" : profile.GetHearts().ToString(CultureInfo.InvariantCulture);
    }
}
