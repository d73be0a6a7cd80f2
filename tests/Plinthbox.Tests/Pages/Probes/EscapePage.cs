namespace Plinthbox.Tests.Pages;

/// <summary>
/// A page that answers Esc as it is told and notes each time it is asked. Answering Handled it
/// closes itself, as a page with a close button does. Shown by name, so one class serves a whole stack.
/// </summary>
public sealed class EscapePage(UIType type, EscapeAnswer answer) : ProbePage(type, UIMode.DoNothing)
{
    public int Asked { get; private set; }

    public bool ThrowOnEscape { get; init; }

    protected internal override EscapeAnswer OnEscape()
    {
        Asked++;
        if (ThrowOnEscape) throw new InvalidOperationException($"{name} broke in OnEscape");
        if (answer == EscapeAnswer.Handled) ClosePage(this);
        return answer;
    }
}
