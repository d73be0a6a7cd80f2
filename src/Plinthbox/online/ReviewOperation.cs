namespace Plinthbox;

/// <summary>One asynchronous step of the review service: done or not, its error and its result.</summary>
public sealed class ReviewOperation<T>
{
    public bool IsDone { get; private set; }
    public bool IsSuccessful => IsDone && Error == ReviewErrorCode.NoError;
    public ReviewErrorCode Error { get; private set; }
    public T? Result { get; private set; }

    /// <summary>Raised once, when the step ends; a handler added after the end runs at once.</summary>
    public event Action<ReviewOperation<T>>? Completed
    {
        add
        {
            if (value == null) return;
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    private Action<ReviewOperation<T>>? _completed;

    internal void Finish(ReviewErrorCode error, T? result = default)
    {
        if (IsDone) return;
        IsDone = true;
        Error = error;
        Result = result;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}

/// <summary>What the review service gives for one flow; good for one launch.</summary>
public sealed class ReviewInfo
{
    internal bool IsUsed { get; set; }
}
