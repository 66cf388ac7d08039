namespace Trivia.Shell.Popups.Notices;

/// <summary>What a pooled notice shows; each notice kind takes its own record.</summary>
public abstract record PopupDataBase;

public sealed record PopupTypeData(string title) : PopupDataBase;

public sealed record PopupType1Data(string message) : PopupDataBase;

public sealed record PopupType2Data(string name) : PopupDataBase;
