namespace Trivia.Shell.Popups.Notices;

/// <summary>A builder of one kind of pooled notice: it builds the notice's node and hands over its <see cref="Kind"/> component.</summary>
public sealed record PopupTemplate(Type Kind, Func<PopupBase> Build)
{
    public static PopupTemplate Of<T>(Func<T> build) where T : PopupBase => new(typeof(T), build);
}
