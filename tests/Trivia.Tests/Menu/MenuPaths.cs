/*
 * Holds the node paths that the menu tests pass to the host's clicks and lookups, each running
 * from a top node down by name, so a node renamed or moved in a layout has to be changed here as
 * well.
 */
namespace Trivia.Tests.Menu;

/// <summary>Where the player clicks, by paths of node names.</summary>
static class MenuPaths
{
    public const string PlayButton = "MainScene/Pages/Content/PlayPage/Body/PlayButton";
    public const string ModeStart = "PopupCanvas/PopupScreen/Popup_ModSelection/Panel/Body/StartButton";
    public const string RoomStart = "PopupCanvas/PopupScreen/Popup_RoomSelection/Panel/Body/Buttons/StartButton";
    public const string RoomBack = "PopupCanvas/PopupScreen/Popup_RoomSelection/Panel/Body/Buttons/BackButton";
    public const string VersusClose = "PopupCanvas/PopupScreen/Popup_VersusMatching/Panel/CloseButton";
    public const string BattleRoyaleClose = "PopupCanvas/PopupScreen/Popup_BattleRoyaleMatching/Panel/CloseButton";
    public const string FirstWinPanel = "MainScene/FirstWinPanel";
    public const string MapsPageButton = "MainScene/BottomBar/MapsButton";
    public const string BoxesPageButton = "MainScene/BottomBar/BoxesButton";
    public const string Rooms = "PopupCanvas/PopupScreen/Popup_RoomSelection/Panel/Body/Rooms";
    /// <summary>
    /// The index counts from zero and matches the position in the configured rooms, so Room(2) ends
    /// in /Rooms/Room_2 and stands for gameConfig.rooms[2].
    /// </summary>
    public static string Room(int index) => $"{Rooms}/Room_{index}";
    public const string ChallengesButton = "MainScene/Pages/Content/PlayPage/SideIcons/Popup_Challenges";
}
