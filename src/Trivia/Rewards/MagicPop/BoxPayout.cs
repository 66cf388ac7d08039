using Trivia.Profile.Store;
using Trivia.Rewards.WinReward;
using Trivia.Shell.Boot;

namespace Trivia.Rewards.MagicPop;

/// <summary>The grant of a box prize, asked of the game manager as the reel has always asked it.</summary>
public static class BoxPayout
{
    extension(GameManager manager)
    {
        /// <summary>Grants a drawn box prize by its reward function, silently: money goes straight to the profile, and the reel vibrates when it lands.</summary>
        public void RewardMagicPop(PopsItem item)
        {
            var profile = PlayerDatabase.Instance;
            var id = item.ItemIds;
            var amount = item.ItemAmounts;
            switch (item.FunctionsName)
            {
                case "UnlockAvatar": profile.UnlockAvatar(id); break;
                case "UnlockPet": profile.UnlockPet(id); break;
                case "UnlockIcon": profile.UnlockIcon(id); break;
                case "UnlockDiamond": profile.UpdateDiamonds(amount); break;
                case "UnlockGold": profile.UpdateGold(amount); break;
                case "UnlockJoker": profile.UpdateJoker(id, amount); break;
            }
        }
    }
}
