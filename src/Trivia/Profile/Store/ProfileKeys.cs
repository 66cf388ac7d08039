/*
 * Builds the strings under which the player's values sit in the preferences store: constants for
 * single values, functions for values kept per avatar, pet, icon, map or level. The functions put
 * a number between fixed pieces of text, formatted alike in every culture, so a reader and a
 * writer given the same id reach the same key. Ids are not range checked here. Changing a piece of
 * text leaves values saved under the old key unread.
 */
using System.Globalization;

namespace Trivia.Profile.Store;

/// <summary>The preferences keys of the player's profile.</summary>
public static class ProfileKeys
{
    public const string Gold = "gold";
    public const string RankingGold = "ranking_gold";
    public const string Diamonds = "diamonds";
    public const string PlayerName = "playerName";
    public const string PetName = "petName";
    public const string CurrentAvatarId = "currentAvatarId";
    public const string CurrentPetId = "currentPetId";
    public const string CurrentIconId = "currentIconId";
    public const string GameType = "GameType_";
    public const string ChoosenMap = "ChoosenMap_";
    public const string GamesPlayed = "GamesPlayed";
    public const string GuestUserId = "guestUserId";
    public const string IsFirstOpen = "IsFirstOpen";
    public const string LastSpinTime = "LastSpinTime";

    public const string Level = "level";
    public const string CurrentExp = "currentExp";
    public const string ExpToNextLevel = "expToNextLevel";

    public const string Hearts = "Hearts";
    public const string LastHeartTime = "lastHeartTime";
    public const string LimitlessHeartEndTime = "LimitlessHeartEndTime";
    public const string LimitlessHeartReward = "limitless_heart_reward";

    /// <summary>
    /// PlayerDatabase counts the avatar as owned only when the value here is exactly 1. Avatar 3
    /// gives "Avatar_3_Unlocked".
    /// </summary>
    public static string AvatarUnlocked(int avatarId) => Join("Avatar_", avatarId, "_Unlocked");
    public static string PetUnlocked(int petId) => Join("Pet_", petId, "_Unlocked");
    public static string IconUnlocked(int iconId) => Join("Icon_", iconId, "_Unlocked");

    public static string MapUnlocked(int map) => Join("Map_", map, "_Unlocked");
    public static string MapCompleted(int map) => Join("Map_", map, "_Completed");
    public static string LastSelectedLevel(int map) => Join("Map_", map, "_LastSelectedLevel");
    public static string LatestLevel(int map) => Join("Map_", map, "_LatestLevel");
    /// <summary>
    /// Map 2, level 5 gives "Map_2_Level_5". AvatarFloated extends this string, so a change here
    /// moves its keys too.
    /// </summary>
    public static string LevelStars(int map, int level) => Join("Map_", map, "_Level_") + Number(level);
    public static string AvatarFloated(int map, int level) => LevelStars(map, level) + "_Unlocked";

    static string Join(string head, int number, string tail) => head + Number(number) + tail;

    // Keys never depend on the player's culture.
    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
