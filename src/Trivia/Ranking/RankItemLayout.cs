/*
 * Builds the node trees of the leaderboard's rows and returns the RankItem component on each root,
 * already wired to its pictures and texts. ListRow and PlayerRow share Row and differ in node name
 * and colours, while Podium has an arrangement of its own. Apart from the podium's rank marks the
 * texts start empty; RankItem.SetItemData later fills them and sets the avatar and its rarity
 * colour. Nothing is kept between calls: each call makes new nodes, which the caller must add to a
 * tree.
 */
using System.Numerics;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.UI;

namespace Trivia.Ranking;

/// <summary>The ranking's rows: a list row, the pinned row of the player, and the three podium places.</summary>
public static class RankItemLayout
{
    public const string CoinPicture = "UI/coin";
    public static readonly Vector2 RowSize = new(840, 112);
    static readonly Color RowColor = Palette.Dim.WithAlpha(0.45f);
    static readonly Color PlayerRowColor = Palette.OwnRow.WithAlpha(0.85f);

    /// <summary>A row of the scrolling list (rank 4 and below).</summary>
    public static RankItem ListRow() => Row("RankItem", RowColor, Palette.Gold.WithAlpha(0.25f));

    /// <summary>The player's own row, pinned below the list.</summary>
    public static RankItem PlayerRow() => Row("PlayerRankItem", PlayerRowColor, Palette.Gold);

    /// <summary>A podium place: the avatar in its rarity ring, a gold rank medal, the name and the gold below.</summary>
    public static RankItem Podium(int rank, Vector2 position)
    {
        // The ring's centre works out at -85 for either size (-200 + 115, or -180 + 95), so
        // changing a size does not shift the avatars against each other; only the given position
        // sets a place higher or lower.
        var size = rank == 1 ? 230f : 190f;
        var place = new Node("Podium" + rank) { LocalPosition = position, Size = new(260, size + 170) };
        // Positions count from the place's centre with y growing downwards, so this is its upper
        // edge. For rank 1 the height is 400 and the edge -200, which puts the name at 70 and the
        // gold at 135.
        var top = -(size + 170) / 2;
        var ring = place.Add(new Node("AvatarBG") { LocalPosition = new(0, top + size / 2), Size = new(size, size) });
        var background = ring.AddComponent(new Image { CornerRadius = size / 2, OutlineWidth = 8, OutlineColor = Palette.Gold });
        var avatar = ring.Add(new Node("Avatar") { Size = new(size - 24, size - 24) }).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        var medal = place.Add(new Node("Medal") { LocalPosition = new(size / 2 - 30, top + size - 30), Size = new(76, 76) });
        medal.AddComponent(new Image { Color = MedalColor(rank), CornerRadius = 38, OutlineWidth = 5, OutlineColor = Palette.DialogBottom });
        // The rank is written here because the SetItemData overload used for podium rows sets the
        // index only above 3.
        var index = medal.Add(Labels.Box("UserIndex", rank.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, new(70, 70), 46, Palette.DialogBottom, bold: true));
        var name = place.Add(Labels.Box("UserName", "", new(0, top + size + 40), new(260, 64), 40, Palette.BodyText, bold: true));
        var gold = place.Add(Labels.Box("UserGold", "", new(0, top + size + 105), new(260, 60), 38, Palette.LightGold, bold: true));
        Fit(name, 26, 40);
        Fit(gold, 24, 38);
        // No coin is passed, so RankItem has none to hide when the level tab is shown.
        return place.AddComponent(new RankItem { avatarImage = avatar, avatarBG = background, userIndex = index, userName = name, userGold = gold });
    }

    static RankItem Row(string name, Color color, Color rim)
    {
        var row = new Node(name) { Size = RowSize };
        row.AddComponent(new Image { Color = color, CornerRadius = RowSize.Y / 2, OutlineWidth = 3, OutlineColor = rim, RaycastTarget = false });
        // The row's centre is x = 0 and its edges are ±420. The index spans -410 to -310, the ring
        // -296 to -204, the name -190 to 150, the coin 158 to 222 and the gold ends at 405, so
        // widening one part means moving its neighbours.
        var index = row.Add(Labels.Box("UserIndex", "", new(-360, 0), new(100, 80), 44, Palette.LightGold, bold: true));
        // The rank needs room to shrink: a player missing from the feed gets the row count plus
        // one, 101 after a full list of 100.
        Fit(index, 18, 44);
        var ring = row.Add(new Node("AvatarBG") { LocalPosition = new(-250, 0), Size = new(92, 92) });
        var background = ring.AddComponent(new Image { CornerRadius = 46, RaycastTarget = false });
        var avatar = ring.Add(new Node("Avatar") { Size = new(84, 84) }).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        var player = row.Add(Labels.Box("UserName", "", new(-20, 0), new(340, 80), 42, Palette.BodyText, bold: true));
        player.Alignment = Alignment.MiddleLeft;
        Fit(player, 26, 42);
        var coin = row.Add(Pictures.Box("Coin", CoinPicture, new(190, 0), new(64, 64)));
        var gold = row.Add(Labels.Box("UserGold", "", new(310, 0), new(190, 80), 40, Color.White, bold: true));
        gold.Alignment = Alignment.MiddleRight;
        Fit(gold, 24, 40);
        // The coin's node is handed over so that RankItem can switch it off when the row shows a
        // level.
        return row.AddComponent(new RankItem { avatarImage = avatar, avatarBG = background, userIndex = index, userName = player, userGold = gold, coinIcon = coin.Node });
    }

    static Color MedalColor(int rank) => rank switch
    {
        1 => Palette.LightGold,
        2 => Palette.Silver,
        _ => Palette.Bronze,
    };

    /// <summary>
    /// Keeps a text on one line and lets its size vary between min and max; callers pass the
    /// label's own font size as max, so short texts look as laid out.
    /// </summary>
    static void Fit(Text text, int min, int max)
    {
        text.BestFit = true;
        text.Wrap = false;
        text.MinSize = min;
        text.MaxSize = max;
    }
}
