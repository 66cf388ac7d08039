/*
 * Loads the avatar, pet and icon pictures that the player data rows name, and keeps them in three
 * dictionaries keyed by sprite name. AwakeAsInstance fills these through FillSpriteCatalogues, so
 * a lookup made earlier finds nothing. A lookup by index goes through the row's sprite name to the
 * lookup by name, and both answer null when there is no picture. The width methods read the
 * selected avatar from Profile and resize the image's node only when its row is found.
 */
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;

namespace Trivia.Shell.Boot;

public sealed partial class GameManager
{
    /// <summary>Width the avatar rows' charWidth values are given for.</summary>
    public const float ReferenceAvatarWidth = 325f;

    // Avatars and icons keep a row for a missing picture (looked up as none); a missing pet is left out.
    void FillSpriteCatalogues()
    {
        var resources = Resources.For(App.Current);
        foreach (var row in playerData.avatarItems)
            AddToCatalogue(_loadedAvatars, "avatar", row.spriteName, Found(resources, "MagicPop/avatar_" + row.spriteName));
        foreach (var row in playerData.petItems)
            if (Found(resources, "MagicPop/pet_" + row.spriteName) is { } pet) AddToCatalogue(_loadedPets, "pet", row.spriteName, pet);
        foreach (var row in playerData.iconItems)
            AddToCatalogue(_loadedIcons, "icon", row.spriteName, Found(resources, "MagicPop/icon_" + row.spriteName));
    }

    /// <summary>
    /// Turns a sprite flagged IsMissing into null, so a missing picture and an unknown name look
    /// the same to callers.
    /// </summary>
    static Sprite? Found(Resources resources, string path) => resources.LoadSprite(path) is { IsMissing: false } sprite ? sprite : null;

    static void AddToCatalogue<T>(Dictionary<string, T> catalogue, string kind, string spriteName, T sprite)
    {
        // TryAdd keeps the first entry and returns false on a repeated name; Add would throw and
        // break off the manager's creation step.
        if (!catalogue.TryAdd(spriteName, sprite))
            Log.Error($"trivia: The {kind} sprite name \"{spriteName}\" is used by two rows; the first row keeps it");
    }

    public Sprite? GetAvatarSprite(string spriteName) => _loadedAvatars.GetValueOrDefault(spriteName);
    public Sprite? GetPetSprite(string spriteName) => _loadedPets.GetValueOrDefault(spriteName);
    public Sprite? GetIconSprite(string spriteName) => _loadedIcons.GetValueOrDefault(spriteName);

    public Sprite? GetAvatarSprite(int avatarIndex) => InRange(avatarIndex, playerData.avatarItems.Count) ? GetAvatarSprite(playerData.avatarItems[avatarIndex].spriteName) : null;
    public Sprite? GetPetSprite(int petIndex) => InRange(petIndex, playerData.petItems.Count) ? GetPetSprite(playerData.petItems[petIndex].spriteName) : null;
    public Sprite? GetIconSprite(int iconIndex) => InRange(iconIndex, playerData.iconItems.Count) ? GetIconSprite(playerData.iconItems[iconIndex].spriteName) : null;

    /// <summary>
    /// With 10 rows, 0 to 9 pass; -1 and 10 fail, which the index lookups turn into null.
    /// </summary>
    static bool InRange(int index, int count) => index >= 0 && index < count;

    /// <summary>The image takes the selected avatar's own width; its height stays.</summary>
    public void SetAvatarWidth(Image avatarImage)
    {
        if (SelectedAvatarWidth() is { } width) SetWidth(avatarImage.Node, width);
    }

    /// <summary>The image takes the selected avatar's width scaled from the reference width to <paramref name="newWidth"/>.</summary>
    public void SetAvatarWidth(Image avatarImage, int newWidth)
    {
        // For charWidth 260 and newWidth 200 the result is 200 * 260 / 325 = 160. Dividing by a
        // double keeps the fraction that integer division would drop.
        if (SelectedAvatarWidth() is { } width) SetWidth(avatarImage.Node, (float)(newWidth * width / (double)ReferenceAvatarWidth));
    }

    /// <summary>
    /// Null tells both SetAvatarWidth methods to leave the image alone. Having no profile store is
    /// an accepted state and passes silently; an index outside the catalogue is logged.
    /// </summary>
    int? SelectedAvatarWidth()
    {
        if (Profile is not { } store) return null;
        var avatar = store.GetAvatar();
        if (InRange(avatar, playerData.avatarItems.Count)) return playerData.avatarItems[avatar].charWidth;
        Log.Warning($"trivia: The selected avatar {avatar} is not in the catalogue; its picture keeps its width");
        return null;
    }

    static void SetWidth(Node node, float width) => node.Size = node.Size with { X = width };

    public Sprite LoadStarSprite() => Resources.For(App.Current).FirstSprite("Sprites/Star");

    /// <summary>The question timer's frames, in the asset loader's order.</summary>
    public IReadOnlyList<Sprite> LoadTimerSprites() => Resources.For(App.Current).LoadAllSprites("Sprites/Timer");
}
