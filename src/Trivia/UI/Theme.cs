using System.Numerics;
using Trivia.Platform.Rendering;

namespace Trivia.UI;

/// <summary>
/// The colour roles of the whole game: a quiz show at night, gold for money and rims. Layouts name
/// a role, never a hex value. Where two roles carry nearly the same colour, they were drawn apart on
/// purpose and stay apart: merging them would change the pictures.
/// </summary>
public static class Palette
{
    // ---- violets, from light to deep ----
    /// <summary>The top of a dialog's panel: a shade lighter than the game screen's panels, so a dialog opened over a round stands out.</summary>
    public static readonly Color DialogTop = Color.FromHex("#4A2A9E");
    /// <summary>The foot of a dialog's panel; also the deep violet of ink and outlines on gold in dialogs.</summary>
    public static readonly Color DialogBottom = Color.FromHex("#22145A");
    /// <summary>The top of the game screen's panels (question, stage, results).</summary>
    public static readonly Color StageTop = Color.FromHex("#3A1F7A");
    /// <summary>The foot of the game screen's panels.</summary>
    public static readonly Color StageBottom = Color.FromHex("#1E0F4D");
    /// <summary>The game screen's ink on gold (letters, badges, outlines): a touch redder than <see cref="DialogBottom"/>.</summary>
    public static readonly Color StageInk = Color.FromHex("#2A1660");
    /// <summary>The night sky behind the game screen's reveal.</summary>
    public static readonly Color NightSky = Color.FromHex("#1B1145");
    /// <summary>The menu's top bar, shaded from top to foot.</summary>
    public static readonly Color BarTop = Color.FromHex("#2C1A73");
    public static readonly Color BarBottom = Color.FromHex("#140B3D");
    /// <summary>The dark inside of counters and status capsules.</summary>
    public static readonly Color Capsule = Color.FromHex("#130A3A");
    /// <summary>A menu card: the dialog's deep violet, letting the stage show through.</summary>
    public static readonly Color Card = DialogBottom.WithAlpha(0.78f);
    /// <summary>A dark see-through pane over the stage.</summary>
    public static readonly Color Glass = DialogBottom.WithAlpha(0.7f);

    // ---- gold ----
    /// <summary>Rims, money and the game screen's gold texts.</summary>
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    /// <summary>A lighter gold for dialog titles and the bright end of gold badges, so they read apart from the rim.</summary>
    public static readonly Color LightGold = Color.FromHex("#FFD45C");
    /// <summary>A menu card's faint gold rim.</summary>
    public static readonly Color CardRim = Gold.WithAlpha(0.55f);

    // ---- marks of the map path and the ranking ----
    /// <summary>The dark under-layer of a level's number on the map path.</summary>
    public static readonly Color LevelShade = Color.FromHex("#2A1050");
    /// <summary>The pale blue face of a played level's number.</summary>
    public static readonly Color LevelPlayed = Color.FromHex("#DDEEFF");
    /// <summary>The pink face of the number of the level to play.</summary>
    public static readonly Color LevelNext = Color.FromHex("#B0245E");
    /// <summary>A locked map's picture, dimmed.</summary>
    public static readonly Color LockedPicture = new(0.42f, 0.4f, 0.55f);
    /// <summary>The ranking's chosen tab, and the others.</summary>
    public static readonly Color TabChosen = new(0.195f, 0.506f, 1.0f, 1f);
    public static readonly Color TabIdle = new(0.211f, 0.211f, 0.306f, 1f);
    /// <summary>The player's own row in the ranking; each use sets its own alpha.</summary>
    public static readonly Color OwnRow = Color.FromHex("#3B5BDB");
    /// <summary>The medals of the second and third places (the first is gold).</summary>
    public static readonly Color Silver = Color.FromHex("#D8DEE9");
    public static readonly Color Bronze = Color.FromHex("#E0955A");

    // ---- texts ----
    /// <summary>Body text in dialogs, toasts and shell screens.</summary>
    public static readonly Color BodyText = Color.FromHex("#F1ECFF");
    /// <summary>The game screen's quieter texts (prize pool, step, hints): dimmer than <see cref="BodyText"/> so the question leads.</summary>
    public static readonly Color Moonlight = Color.FromHex("#D9CCFF");
    /// <summary>The menu's secondary texts.</summary>
    public static readonly Color SoftText = Color.FromHex("#B9A8F0");
    /// <summary>Dark brown label text on the amber (primary) capsule art.</summary>
    public static readonly Color AmberInk = Color.FromHex("#3A1F00");

    // ---- the game screen's marks ----
    /// <summary>The orange foot of the gold "VS" badge.</summary>
    public static readonly Color Ember = Color.FromHex("#FF8A3D");
    /// <summary>The cross over a defeated seat.</summary>
    public static readonly Color Defeat = Color.FromHex("#FF4D6D");
    /// <summary>The disc of a locked joker: a greyed violet that reads as out of reach.</summary>
    public static readonly Color LockedDisc = Color.FromHex("#2B2840");
    /// <summary>The tint that greys a locked joker's icon.</summary>
    public static readonly Color LockedIcon = new(0.45f, 0.45f, 0.55f);

    // ---- dims and shadows ----
    /// <summary>The night dim behind popups and overlays; each use sets its own alpha.</summary>
    public static readonly Color Dim = Color.FromHex("#07031A");
    /// <summary>The dim over the game screen (results, leave question), with its alpha built in.</summary>
    public static readonly Color StageDim = Color.FromHex("#0B0620B3");
    /// <summary>The shell screens' full-screen dim that takes every click.</summary>
    public static readonly Color ScreenDim = Dim.WithAlpha(0.8f);
    /// <summary>Soft shadows under panels; each layer sets its own alpha.</summary>
    public static readonly Color Shadow = Color.Black;

    // ---- the fortune wheel and the sign-in providers ----
    /// <summary>A wheel slice that pays gold: a brighter violet than the panels, so the slices read against the rim.</summary>
    public static readonly Color WheelGold = Color.FromHex("#7B3FE4");
    /// <summary>A wheel slice that pays diamonds.</summary>
    public static readonly Color WheelDiamond = Color.FromHex("#2B4FC9");
    /// <summary>The warm light of the bulbs around the wheel.</summary>
    public static readonly Color Lantern = Color.FromHex("#FFF6D0");
    /// <summary>The providers' own button colours, as their brands ask.</summary>
    public static readonly Color Facebook = Color.FromHex("#1877F2");
    public static readonly Color Apple = Color.FromHex("#111111");
}

/// <summary>Sizes the widgets share, so a layout names them instead of repeating numbers.</summary>
public static class Theme
{
    /// <summary>The capsule button art at its own size; other sizes stretch it.</summary>
    public static readonly Vector2 CapsuleSize = new(560, 176);
    /// <summary>The corner of a dialog's panel.</summary>
    public const float DialogCorner = 56f;
    /// <summary>The corner of the game screen's panels.</summary>
    public const float StageCorner = 44f;
    /// <summary>A dialog's rim is thicker than the game screen's, which sit closer together.</summary>
    public const float DialogRim = 8f;
    public const float StageRim = 6f;
}

/// <summary>The named gaps between the children of rows and columns.</summary>
public static class Gaps
{
    /// <summary>Children that touch (a row of stars).</summary>
    public const float None = 0f;
    /// <summary>Small marks side by side.</summary>
    public const float Tight = 8f;
    /// <summary>The rows of a list.</summary>
    public const float Rows = 12f;
    /// <summary>Between a dialog's title and its message.</summary>
    public const float UnderTitle = 15f;
    /// <summary>Cards stacked in a scroll list.</summary>
    public const float Cards = 18f;
    /// <summary>Tabs and pills in a row.</summary>
    public const float Tabs = 24f;
    /// <summary>Large pieces in a row (jokers, result stars).</summary>
    public const float Wide = 40f;
    /// <summary>Between a dialog's message and its buttons.</summary>
    public const float AboveButtons = 42f;
}
