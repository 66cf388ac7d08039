namespace Trivia.Platform.Cloud;

public enum CloudStatus { Completed, Faulted, Canceled }

/// <summary>How an asynchronous cloud call ended; <see cref="Error"/> says why when it did not complete.</summary>
public record CloudResult(CloudStatus Status, string? Error = null)
{
    public static readonly CloudResult Done = new(CloudStatus.Completed);

    public bool IsCompleted => Status == CloudStatus.Completed;

    public static CloudResult Fault(string error) => new(CloudStatus.Faulted, error);
}

/// <summary>A cloud call's ending with its value, present only when it completed.</summary>
public sealed record CloudResult<T>(CloudStatus Status, T? Value, string? Error = null) : CloudResult(Status, Error)
{
    public static CloudResult<T> Of(T value) => new(CloudStatus.Completed, value);

    public static new CloudResult<T> Fault(string error) => new(CloudStatus.Faulted, default, error);
}
