namespace Trivia.Platform.Rendering;

/// <summary>What one frame shows, in drawing order, in reference units.</summary>
public sealed class DrawList
{
    public List<DrawCommand> Commands { get; } = [];
    /// <summary>Fills the window outside the reference canvas (letterbox margins).</summary>
    public Color Background { get; set; } = new(0.08f, 0.05f, 0.2f);

    public void Clear() => Commands.Clear();
    public void Add(in DrawCommand command) => Commands.Add(command);

    /// <summary>Every text line on screen, in drawing order.</summary>
    public IEnumerable<string> Texts() =>
        Commands.Where(c => c.Kind == DrawKind.Text && c.Asset is not null).Select(c => c.Asset!);
}
