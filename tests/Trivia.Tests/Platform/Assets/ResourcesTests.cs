/*
 * Exercises the asset loader on a temporary package folder that each test fills with tiny made-up
 * files. Sprites live under sprites/ and clips under audio/, and tests name them without that
 * prefix or the extension. A missing sprite comes back as a placeholder and a missing clip as
 * null, with a warning logged once per path. The tests read those warnings from the log captured
 * by PackageFixture.
 */
using System.Buffers.Binary;
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Platform.Storage;

namespace Trivia.Tests.Platform.Assets;

public sealed class ResourcesTests : PackageFixture
{
    /// <summary>The first bytes of a PNG of that size: enough for the header reader.</summary>
    static byte[] PngHeader(int width, int height)
    {
        // 33 bytes are the 8-byte signature and the complete IHDR chunk: 4 for its length, 4 for
        // its type, 13 of data and 4 of checksum. Width sits at offset 16 and height at 20, both
        // big-endian; what follows stays zero.
        var bytes = new byte[33];
        byte[] start = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        start.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    void AddFile(string relativePath, byte[] bytes)
    {
        // Subfolders are created on the way, because the package folder starts out empty.
        var file = Package.File(relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    void AddSprite(string path, int width = 8, int height = 8) => AddFile($"sprites/{path}.png", PngHeader(width, height));

    /// <summary>
    /// Evaluated anew at each use, so it includes whatever was logged up to that moment.
    /// </summary>
    IEnumerable<string> Warnings => LogLines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Message);

    /// <summary>
    /// 70000 does not fit in 16 bits: a reader that kept only the low two bytes would report 4464.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1080, 1920)]
    [InlineData(70000, 3)]
    public void A_sprite_has_its_file_and_the_pixel_size_of_its_header(int width, int height)
    {
        AddSprite("MagicPop/avatar_01", width, height);

        var sprite = Resources.LoadSprite("MagicPop/avatar_01");

        Assert.False(sprite.IsMissing);
        Assert.Equal("avatar_01", sprite.Name);
        Assert.Equal(Package.File("sprites/MagicPop/avatar_01.png"), sprite.Path);
        Assert.Equal((width, height), (sprite.PixelWidth, sprite.PixelHeight));
    }

    [Fact]
    public void A_missing_sprite_is_a_placeholder_with_one_warning_per_path()
    {
        var first = Resources.LoadSprite("MagicPop/avatar_99");
        Resources.LoadSprite("MagicPop/avatar_99");
        // FirstSprite shares the once-per-path rule with LoadSprite, so three requests for
        // avatar_99 log one warning.
        Resources.FirstSprite("MagicPop/avatar_99");
        Resources.LoadSprite("MagicPop/pet_99");

        Assert.True(first.IsMissing);
        Assert.Equal("MagicPop/avatar_99", first.Name);
        Assert.Equal(["Missing asset: MagicPop/avatar_99", "Missing asset: MagicPop/pet_99"], Warnings);
    }

    /// <summary>
    /// The cases are an empty file, one that stops inside the signature, and one that begins with a
    /// different signature.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47 })]
    [InlineData(new byte[] { 0x47, 0x49, 0x46, 0x38, 0x39, 0x61, 1, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void A_file_that_is_not_a_png_is_a_placeholder_with_a_warning(byte[] content)
    {
        AddFile("sprites/Sprites/Star.png", content);

        Assert.True(Resources.LoadSprite("Sprites/Star").IsMissing);
        Assert.True(Resources.LoadSprite("Sprites/Star").IsMissing);

        Assert.Contains("Sprites/Star", Assert.Single(Warnings));
    }

    [Fact]
    public void A_png_with_a_zero_size_is_not_a_picture()
    {
        // The header is otherwise well formed, so only the zero width can cause the refusal.
        AddSprite("Sprites/Star", 0, 10);

        Assert.True(Resources.LoadSprite("Sprites/Star").IsMissing);
    }

    [Fact]
    public void A_folder_lists_its_own_pngs_in_ordinal_name_order()
    {
        foreach (var name in new[] { "timer_2", "timer_10", "Timer_9", "timer_0", "timer_1" })
            AddSprite("Sprites/Timer/" + name);
        AddSprite("Sprites/Timer/nested/timer_5");
        AddFile("sprites/Sprites/Timer/notes.txt", []);

        var names = Resources.LoadAllSprites("Sprites/Timer").Select(sprite => sprite.Name);

        // Ordinal order compares character codes: capital T comes before small t, and timer_10
        // comes before timer_2 because 1 is less than 2. The sprite in the nested folder and the
        // text file are left out.
        Assert.Equal(["Timer_9", "timer_0", "timer_1", "timer_10", "timer_2"], names);
    }

    [Fact]
    public void A_missing_folder_is_empty_with_one_warning()
    {
        Assert.Empty(Resources.LoadAllSprites("Rooms"));
        Assert.Empty(Resources.LoadAllSprites("Rooms"));

        Assert.Equal(["Missing asset: Rooms"], Warnings);
    }

    [Fact]
    public void The_first_sprite_under_a_path_prefers_the_file_to_the_folder()
    {
        AddSprite("Maps/map_0/b");
        AddSprite("Maps/map_0/a");
        // With no map_0.png present, the path is taken as a folder and its first sprite by name is
        // used.
        Assert.Equal("a", Resources.FirstSprite("Maps/map_0").Name);

        AddSprite("Maps/map_0");
        // A new loader on the same folder cannot answer from anything the first one remembered
        // about this path.
        Assert.Equal("map_0", new Resources(new PackageFolder(Package.Path)).FirstSprite("Maps/map_0").Name);
    }

    [Fact]
    public void Clips_of_a_folder_are_named_by_their_file()
    {
        // One byte is enough, since clips are listed by file name and extension and not decoded.
        // Both .wav and .ogg count; .txt does not.
        AddFile("audio/Sound/CashOut.wav", [1]);
        AddFile("audio/Sound/AnswerWrong.ogg", [1]);
        AddFile("audio/Sound/readme.txt", [1]);

        var clips = Resources.LoadAllClips("Sound");

        Assert.Equal(["AnswerWrong", "CashOut"], clips.Select(clip => clip.Name));
        Assert.Equal(Package.File("audio/Sound/CashOut.wav"), Resources.LoadClip("Sound", "CashOut")!.Path);
    }

    [Fact]
    public void A_missing_clip_is_null_with_one_warning()
    {
        AddFile("audio/Sound/CashOut.wav", [1]);

        Assert.Null(Resources.LoadClip("Sound", "Fanfare"));
        Assert.Null(Resources.LoadClip("Sound", "Fanfare"));

        Assert.Equal(["Missing asset: Sound/Fanfare"], Warnings);
    }

    [Fact]
    public void A_path_leaving_thePackage_is_refused_and_drawn_as_missing()
    {
        AddSprite("outside", 4, 4);

        // sprites/../../sprites/outside.png names an existing file, through the package's parent.
        var package = Path.GetFileName(Package.Path);
        // The file exists, so a missing sprite here can only come from the path being refused.
        Assert.True(Resources.LoadSprite($"../../{package}/sprites/outside").IsMissing);
        Assert.Contains(LogLines, line => line.Level == LogLevel.Error && line.Message.StartsWith("Refused path"));
    }
}
