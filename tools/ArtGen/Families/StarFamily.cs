using ArtGen.Drawing;
using ArtGen.Output;

namespace ArtGen.Families;

/// <summary>The earned star and the empty star socket (results, ladder and level buttons).</summary>
sealed class StarFamily : ISpriteFamily
{
    public string Name => "stars";

    public IEnumerable<Sprite> Sprites()
    {
        yield return new Sprite(Sprite.SpritePath("Sprites/Star"), 100, 100, c => Emblems.GoldStar(c, 50, 50, 44));
        yield return new Sprite(Sprite.SpritePath("UI/star_empty"), 100, 100, c => Emblems.EmptyStar(c, 50, 50, 44));
    }
}
