using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The sound and vibration switches. They are set from the saved switches when the page is made; the
/// sound switch follows the saved one again at each show and when the M key flips it. Each change is
/// applied and saved at once.
/// </summary>
public sealed class UIDSetting : TTUIPage
{
    public const string SOUND_MSG = "Sound is turned {0}";
    public const string VIBRATION_MSG = "Vibration is turned {0}";

    public Toggle togSound = null!;
    public Toggle togVibration = null!;
    public SceneObject soundNorObj = null!;
    public SceneObject soundSltObj = null!;
    public SceneObject vibNorObj = null!;
    public SceneObject vibSltObj = null!;

    public UIDSetting() : base(UIType.PopUp, UIMode.DoNothing, UICollider.WithBg) =>
        NoticeTemplates.Ensure(nameof(UIDSetting), UIDSettingView.Build);

    public static UIDSetting? Show() => ShowPage<UIDSetting>();

    protected override void Awake(SceneObject go)
    {
        togSound = FindChild<Toggle>(UIDSettingView.SOUND);
        togVibration = FindChild<Toggle>(UIDSettingView.VIBRATION);
        soundNorObj = FindChild(UIDSettingView.SOUND + "/" + UIDSettingView.NOR);
        soundSltObj = FindChild(UIDSettingView.SOUND + "/" + UIDSettingView.SLT);
        vibNorObj = FindChild(UIDSettingView.VIBRATION + "/" + UIDSettingView.NOR);
        vibSltObj = FindChild(UIDSettingView.VIBRATION + "/" + UIDSettingView.SLT);
        var data = GameMainData.Instance;
        togSound.SetIsOnWithoutNotify(data.IsSound);
        ShowLook(soundNorObj, soundSltObj, data.IsSound);
        togVibration.SetIsOnWithoutNotify(data.IsVibration);
        ShowLook(vibNorObj, vibSltObj, data.IsVibration);
        togSound.OnValueChanged.AddListener(OnSoundChanged);
        togVibration.OnValueChanged.AddListener(OnVibrationChanged);
        FindChild<KitButton>(UIDSettingView.CLOSE).OnClick.AddListener(() => ClosePage(this));
    }

    /// <summary>The sound switch can change while the page is away (the M key): show the saved one.</summary>
    protected override void Refresh() => FollowSound();

    /// <summary>Shows the saved sound switch without saving it again or saying so.</summary>
    internal void FollowSound()
    {
        var on = GameMainData.Instance.IsSound;
        if (togSound.IsOn != on) togSound.SetIsOnWithoutNotify(on);
        ShowLook(soundNorObj, soundSltObj, on);
    }

    protected internal override EscapeAnswer OnEscape()
    {
        ClosePage(this);
        return EscapeAnswer.Handled;
    }

    private void OnSoundChanged(bool val)
    {
        ShowLook(soundNorObj, soundSltObj, val);
        GameMainData.Instance.IsSound = val;
        UIDFloatingMsg.Show(string.Format(SOUND_MSG, val ? "on" : "off"));
    }

    private void OnVibrationChanged(bool val)
    {
        ShowLook(vibNorObj, vibSltObj, val);
        GameMainData.Instance.IsVibration = val;
        UIDFloatingMsg.Show(string.Format(VIBRATION_MSG, val ? "on" : "off"));
        if (val) VibrationControl.Instance.Haptic(HapticKind.HeavyImpact);
    }

    private static void ShowLook(SceneObject off, SceneObject on, bool val)
    {
        off.SetActive(!val);
        on.SetActive(val);
    }
}
