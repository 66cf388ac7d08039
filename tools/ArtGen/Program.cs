/*
 * Picks the families named on the command line, renders their sprites, writes each to assets and
 * then a contact sheet per family. It returns 1 if no family matches, otherwise 0.
 */
using ArtGen.Drawing;
using ArtGen.Families;
using ArtGen.Output;

// Draws every sprite of the game into assets/, plus one review sheet per family into tools/ArtGen/out/.
// Pass family names (e.g. "avatars jokers") to redraw only those.
ISpriteFamily[] families =
[
    new ArtGen.Families.Avatars.AvatarFamily(), new ArtGen.Families.Pets.PetFamily(), new JokerFamily(), new TimerFamily(), new StarFamily(), new PrizeFamily(), new ChestFamily(), new EmblemFamily(), new ChallengeFamily(), new InventoryTabFamily(), new RoomFamily(), new ArtGen.Families.Maps.MapFamily(), new LevelFamily(), new ArtGen.Families.Interface.InterfaceFamily(), new WindowIconFamily(),
];

var assets = Path.Combine(Repo.Root, "assets");
var sheets = Path.Combine(Repo.Root, "tools", "ArtGen", "out");
// Without arguments every family is chosen. Case does not matter, and an unknown name is passed
// over as long as another one matches.
var chosen = families.Where(f => args.Length == 0 || args.Contains(f.Name, StringComparer.OrdinalIgnoreCase)).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine("Unknown family. Known: " + string.Join(", ", families.Select(f => f.Name)));
    return 1;
}

foreach (var family in chosen)
{
    // ToList renders each sprite once and holds the images for both outputs; a lazy query would
    // render again in each loop and dispose the wrong images.
    var drawn = family.Sprites().Select(s => (Sprite: s, Image: SpriteWriter.Render(s))).ToList();
    foreach (var (sprite, image) in drawn) SpriteWriter.Write(image, Path.Combine(assets, sprite.Path));
    ContactSheet.Write(drawn, Path.Combine(sheets, family.Name + ".png"));
    foreach (var (_, image) in drawn) image.Dispose();
    Console.WriteLine($"{family.Name}: {drawn.Count} sprites");
}
return 0;
