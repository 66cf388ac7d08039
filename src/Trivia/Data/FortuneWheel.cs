namespace Trivia.Data;

/// <summary>The designers' slices of the fortune wheel, in wheel order (config/FortuneWheel.json).</summary>
public sealed class FortuneWheel
{
    public IReadOnlyList<WheelSlice> items { get; init; } = [];
}

/// <summary>One slice: its prize kind ("gold" or "diamond" in the id), its picture under "MagicPop/" and its amount.</summary>
public sealed record WheelSlice
{
    public string id { get; init; } = "";
    public string sprite { get; init; } = "";
    public int amount { get; init; }
}
