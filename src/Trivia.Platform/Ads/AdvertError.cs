/*
 * Wraps an error message that ToString returns bare, without record formatting.
 */
namespace Trivia.Platform.Ads;

public sealed record AdvertError(string Message)
{
    public override string ToString() => Message;
}
