/*
 * Checks picture files on disk against what the game expects, without decoding any pixels.
 * Pictures lists each sprite path with its proportions and smallest side, and the theory runs once
 * per entry. All three tests pass through ReadTransparentPng, which reads only the start of the
 * file and returns width and height. Paths hang from RepositoryRoot, so the tests must run from a
 * folder somewhere below the repository.
 */
using System.Buffers.Binary;
using System.Text.RegularExpressions;

namespace Trivia.Tests.Content;

/// <summary>Guards the shipped pictures: every sprite the game loads by name exists as a transparent PNG drawn large enough.</summary>
public class ArtAssetTests
{
    public enum Shape { Square, Portrait, Wide }

    static readonly string Sprites = Path.Combine(RepositoryRoot(), "assets", "sprites");

    /// <summary>Path under assets/sprites, the picture's proportions, and its smallest side in pixels (twice the display size).</summary>
    public static TheoryData<string, Shape, int> Pictures()
    {
        var data = new TheoryData<string, Shape, int>();
        void Add(string path, Shape shape, int minSide) => data.Add(path, shape, minSide);
        // The :00 format pads to two digits, so the files run from avatar_01 to avatar_16; an
        // unpadded avatar_1.png would be reported as missing.
        for (var i = 1; i <= 16; i++) Add($"MagicPop/avatar_{i:00}", Shape.Portrait, 600);
        for (var i = 1; i <= 10; i++) Add($"MagicPop/pet_{i:00}", Shape.Portrait, 300);
        for (var i = 1; i <= 12; i++) Add($"MagicPop/icon_{i:00}", Shape.Square, 300);
        foreach (var joker in new[] { "fifty", "double", "skip", "phone" }) Add("MagicPop/joker_" + joker, Shape.Square, 300);
        foreach (var prize in new[] { "gold_1", "gold_2", "gold_3", "diamond_1", "diamond_2", "diamond_3" }) Add("MagicPop/" + prize, Shape.Wide, 300);
        Add("MagicPop/heart", Shape.Square, 300);
        for (var i = 0; i < 3; i++) Add($"Sprites/Timer/timer_{i}", Shape.Wide, 40);
        Add("Sprites/Star", Shape.Square, 150);
        Add("UI/star_empty", Shape.Square, 150);
        // The codes are listed one by one because 3 is not among them, so a plain counting loop
        // would ask for a picture that is not expected.
        foreach (var code in new[] { 0, 1, 2, 4, 5, 6, 7, 8 }) Add($"Sprites/Challenge/challenge_{code}", Shape.Square, 200);
        foreach (var tab in new[] { "0_avatars", "1_pets", "2_icons" }) Add("Sprites/Inventory/" + tab, Shape.Square, 200);
        // The two loops nest and give four paths, from ChestClose/0_diamond to ChestOpen/1_gold.
        foreach (var state in new[] { "ChestClose", "ChestOpen" })
        foreach (var box in new[] { "0_diamond", "1_gold" })
            Add($"Sprites/Slot/{state}/{box}", Shape.Square, 400);
        for (var i = 0; i <= 5; i++) Add($"Rooms/room_{i}", Shape.Square, 240);
        for (var i = 0; i <= 9; i++) Add($"Maps/map_{i}", Shape.Wide, 400);
        Add("Maps/mysterious", Shape.Wide, 400);
        foreach (var level in new[] { "current", "played", "locked" }) Add("Level/" + level, Shape.Square, 150);
        Add("Level/path_dot", Shape.Square, 24);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Sprite_is_a_transparent_png_of_its_size_class(string path, Shape shape, int minSide)
    {
        var (width, height) = ReadTransparentPng(Path.Combine(Sprites, path + ".png"));

        // Only the shorter side is measured: a Wide picture of 500x300 meets a minimum of 300,
        // while one of 500x299 does not.
        Assert.True(Math.Min(width, height) >= minSide, $"{path} is {width}x{height}, smaller than {minSide} px on a side");
        switch (shape)
        {
            case Shape.Square: Assert.Equal(width, height); break;
            case Shape.Portrait: Assert.True(height > width, $"{path} should be taller than wide"); break;
            case Shape.Wide: Assert.True(width > height, $"{path} should be wider than tall"); break;
        }
    }

    [Fact]
    public void Window_icon_is_a_square_transparent_png()
    {
        var (width, height) = ReadTransparentPng(Path.Combine(RepositoryRoot(), "assets", "icon.png"));

        Assert.Equal(width, height);
        Assert.True(width >= 128);
    }

    [Fact]
    public void Interface_pictures_match_their_catalogue()
    {
        var ui = Path.Combine(Sprites, "UI");
        // A picture counts as listed when its file name stands in backticks in the README, such as
        // `name.png`; a name written without them is not found.
        var listed = Regex.Matches(File.ReadAllText(Path.Combine(ui, "README.md")), @"`([\w-]+)\.png`")
            .Select(m => m.Groups[1].Value).ToHashSet();
        var shipped = Directory.GetFiles(ui, "*.png").Select(Path.GetFileNameWithoutExtension).ToHashSet();

        Assert.NotEmpty(listed);
        // The two differences catch opposite mistakes: first a listed picture that has no file,
        // then a file that the README does not list.
        Assert.Empty(listed.Except(shipped!));
        Assert.Empty(shipped.Except(listed)!);
        foreach (var name in shipped) ReadTransparentPng(Path.Combine(ui, name + ".png"));
    }

    /// <summary>Reads the PNG signature and header chunk; fails unless the file is an RGBA PNG.</summary>
    static (int Width, int Height) ReadTransparentPng(string file)
    {
        Assert.True(File.Exists(file), "missing picture " + file);
        // 26 bytes reach just far enough: signature 8, chunk length 4, chunk type 4, width 4,
        // height 4, bit depth 1 and colour type 1. ReadExactly throws if the file is shorter.
        Span<byte> head = stackalloc byte[26];
        using (var stream = File.OpenRead(file)) stream.ReadExactly(head);
        Assert.True(head[..8].SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }), file + " is not a PNG");
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(head[12..16]));
        const byte rgba = 6;
        // The colour type is the last byte read, at index 25. This proves that an alpha channel
        // exists, not that any pixel is see-through, and it also refuses palette images.
        Assert.True(head[25] == rgba, file + " has no alpha channel");
        // PNG stores its integers with the highest byte first, whatever the byte order of the
        // machine.
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..20]), BinaryPrimitives.ReadInt32BigEndian(head[20..24]));
    }

    static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries until a folder holds the solution file, so
        // the build output may lie at any depth.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TriviaClimb.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
    }
}
