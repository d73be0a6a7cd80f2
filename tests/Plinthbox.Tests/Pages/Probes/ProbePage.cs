using Plinthbox.Engine;

namespace Plinthbox.Tests.Pages;

/// <summary>
/// A test page that writes every framework call into <see cref="Calls"/> and can be told to throw in
/// one of them. Its template has a "Panel/Ok" button, which the page looks up when it wakes.
/// </summary>
public abstract class ProbePage : TTUIPage
{
    protected ProbePage(UIType type, UIMode mode, UICollider collider = UICollider.None) : base(type, mode, collider) { }

    public List<string> Calls { get; } = new();

    /// <summary>The call to throw in: "Awake", "Refresh", "Update" or "LateUpdate".</summary>
    public string? ThrowIn { get; set; }

    public Button? Ok { get; private set; }

    public List<object?> DataSeen { get; } = new();

    /// <summary>Runs inside the page's Update, after the call is noted.</summary>
    public Action? WhileUpdating { get; set; }

    public int Count(string call) => Calls.Count(c => c == call);

    private void Note(string call)
    {
        Calls.Add(call);
        if (ThrowIn == call) throw new InvalidOperationException($"{name} broke in {call}");
    }

    protected override void Awake(SceneObject go)
    {
        Note("Awake");
        Ok = FindChild<Button>("Panel/Ok");
    }

    protected override void Refresh()
    {
        DataSeen.Add(Data);
        Note("Refresh");
    }

    public override void Active()
    {
        Note("Active");
        base.Active();
    }

    public override void Hide()
    {
        Note("Hide");
        base.Hide();
    }

    protected override void Update()
    {
        Note("Update");
        WhileUpdating?.Invoke();
    }

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDestroy() => Note("OnDestroy");

    protected override void OnPageChange(TTUIPage page, bool active) => Note($"Change:{page.name}:{active}");
}
