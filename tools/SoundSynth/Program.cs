// Writes the game's sounds: every effect into assets/audio/Sound/, the two music loops into
// assets/audio/Music/. Deterministic: the same files on every run. Optional argument: the
// assets folder (default: the repository's).
using SoundSynth;
using SoundSynth.Audio;
using SoundSynth.Music;

var assets = args.Length > 0 ? args[0] : RepositoryAssets();
const int MusicRate = 32000;

var clips = Effects.All.Select(pair => (Folder: "Sound", Name: pair.Key, Render: pair.Value))
    .Append(("Music", "MainTheme", () => MainTheme.Render(MusicRate)))
    .Append(("Music", "GameTheme", () => GameTheme.Render(MusicRate)));

foreach (var (folder, name, render) in clips)
{
    var directory = Path.Combine(assets, "audio", folder);
    Directory.CreateDirectory(directory);
    var canvas = render();
    WavFile.Write(Path.Combine(directory, name + ".wav"), canvas);
    Console.WriteLine($"{folder + "/" + name,-24} {Analysis.Describe(canvas)}");
}

static string RepositoryAssets()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "TriviaClimb.slnx"))) return Path.Combine(dir.FullName, "assets");
    throw new DirectoryNotFoundException("Run from inside the repository or pass the assets folder");
}
