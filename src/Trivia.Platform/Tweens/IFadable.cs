namespace Trivia.Platform.Tweens;

/// <summary>Something with an opacity that tweens can fade (pictures, texts, groups).</summary>
public interface IFadable
{
    /// <summary>0 invisible to 1 opaque.</summary>
    float Alpha { get; set; }
}
