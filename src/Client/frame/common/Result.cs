/*
 * Holds a value or an error, made through Success or Failure, with IsSuccess deciding which may be
 * read. Reading the other one throws, while Match calls just the function that fits.
 */
namespace Glimmerock.Frame.Common;

/// <summary>A value, or the reason why there is none.</summary>
public sealed class Result<T, TError>
{
    readonly T? value;
    readonly TError? error;

    /// <summary>
    /// The flag is stored separately because the unused slot holds a default such as 0, which could
    /// pass for real content.
    /// </summary>
    Result(bool isSuccess, T? value, TError? error) => (IsSuccess, this.value, this.error) = (isSuccess, value, error);

    public bool IsSuccess { get; }

    public T Value => IsSuccess ? value! : throw new InvalidOperationException($"The result is the error {error}.");

    public TError Error => IsSuccess ? throw new InvalidOperationException("The result is not an error.") : error!;

    public static Result<T, TError> Success(T value) => new(true, value, default);

    public static Result<T, TError> Failure(TError error) => new(false, default, error);

    public TResult Match<TResult>(Func<T, TResult> onSuccess, Func<TError, TResult> onError) =>
        IsSuccess ? onSuccess(Value) : onError(Error);
}
