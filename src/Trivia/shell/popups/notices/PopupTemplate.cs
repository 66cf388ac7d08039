using Trivia.Platform;

namespace Trivia.Shell.Popups;

/// <summary>A builder of one kind of pooled notice: the node it builds carries a <see cref="Kind"/> component.</summary>
public sealed record PopupTemplate(Type Kind, Func<Node> Build)
{
    public static PopupTemplate Of<T>(Func<Node> build) where T : PopupBase => new(typeof(T), build);
}
