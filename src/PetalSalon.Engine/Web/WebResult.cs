namespace PetalSalon.Engine;

/// <summary>The outcome of one download: the value, or why there is none.</summary>
public readonly record struct WebResult<T>(T? Value, string? Error) where T : class
{
    public bool Ok => Error == null && Value != null;

    internal static WebResult<T> Success(T value) => new(value, null);
    internal static WebResult<T> Failure(string error) => new(null, error);
}
