using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// The hall's cross-promotion strip: previews of other games, one at a time, changing every
/// <see cref="ROTATE_SECONDS"/> in order and starting over after the last. Tapping a preview
/// closes the strip, reports the tap and opens that game's store page. Previews run only while
/// the strip is shown, the game's link switch is on and remote configuration allows them (always
/// allowed on the editor platform).
/// </summary>
public sealed class UIDInternalAd : TTUIPage
{
    public const float ROTATE_SECONDS = 6.2f;
    public const string OBJ_NAME = "_obj";
    public const string EDITOR_LOG = "编辑器模式下，始终播放链接视频";

    public bool isRemoteCfgVideo;
    public int adIndex;
    public readonly List<AdItem> adArray = new();

    private readonly Action<EventMessageArgs?> _onRemoteConfig;
    private Routine? _rotation;

    public UIDInternalAd() : base(UIType.Normal, UIMode.DoNothing, UICollider.None)
    {
        _onRemoteConfig = OnRemoteConfig;
        UIDInternalAdView.EnsureRegistered();
    }

    /// <summary>One preview: its frame animation (with the store links) and its object, which is also its button.</summary>
    public sealed class AdItem
    {
        public AdItem(ToolVistaFrameAni aniFrame, SceneObject aniObj)
        {
            this.aniFrame = aniFrame;
            this.aniObj = aniObj;
        }

        public ToolVistaFrameAni aniFrame { get; }

        public SceneObject aniObj { get; }
    }

    /// <summary>True while the rotation routine runs.</summary>
    public bool IsRotating => _rotation is { IsRunning: true };

    protected override void Awake(SceneObject go)
    {
        var holder = FindChild(OBJ_NAME);
        var cards = holder.Children;
        for (var i = 0; i < cards.Count - 1; i++)
        {
            var card = cards[i];
            var ani = card.Children.Count > 0 ? card.Children[0].GetComponent<ToolVistaFrameAni>() : null;
            if (ani == null)
            {
                Logger.Warning($"[UI] {name}: \"{card.Path}\" has no frame animation on its first child; it is not a preview.");
                continue;
            }
            var item = new AdItem(ani, card);
            adArray.Add(item);
            var button = card.GetComponent<Button>() ?? card.AddComponent<ToolButtonHelp>();
            button.OnClick.AddListener(() => OnClickItem(item));
        }
        EventManager.AddEventListener(EventKey.BACKEND_REMOTE_CFG_INIT, _onRemoteConfig);
        // Configuration that arrived before the strip was first made still counts.
        isRemoteCfgVideo = BackendControl.Instance.GetBoolGameVideoLink();
        StopRotation();
    }

    protected override void Refresh()
    {
        adIndex = 0;
        if (PlatformControl.CurrentPlatformType == PlatformType.EDITOR)
        {
            isRemoteCfgVideo = true;
            Logger.Info(EDITOR_LOG);
            PlayGameVideo();
        }
        else if (isRemoteCfgVideo)
        {
            PlayGameVideo();
        }
    }

    public override void Hide()
    {
        StopRotation();
        base.Hide();
    }

    protected override void OnDestroy() => EventManager.RemoveEventListener(EventKey.BACKEND_REMOTE_CFG_INIT, _onRemoteConfig);

    private void OnRemoteConfig(EventMessageArgs? _)
    {
        isRemoteCfgVideo = BackendControl.Instance.GetBoolGameVideoLink();
        PlayGameVideo();
    }

    /// <summary>Restarts the rotation when it may run; otherwise leaves every preview stopped.</summary>
    public void PlayGameVideo()
    {
        StopRotation();
        // A hidden strip keeps its previews stopped; the next show starts them.
        if (!AppConfig.IsOpenGameLink || !isRemoteCfgVideo || !IsShowing() || adArray.Count == 0) return;
        _rotation = script!.StartRoutine(Rotate());
    }

    private IEnumerator Rotate()
    {
        while (true)
        {
            if (adIndex >= adArray.Count) adIndex = 0;
            ShowOnly(adIndex);
            yield return new WaitSeconds(ROTATE_SECONDS);
            adIndex = (adIndex + 1) % adArray.Count;
        }
    }

    private void ShowOnly(int index)
    {
        for (var i = 0; i < adArray.Count; i++)
        {
            if (i == index) continue;
            adArray[i].aniFrame.Stop();
            adArray[i].aniObj.SetActive(false);
        }
        var shown = adArray[index];
        shown.aniObj.SetActive(true);
        shown.aniFrame.Play();
    }

    private void StopRotation()
    {
        _rotation?.Stop();
        _rotation = null;
        foreach (var item in adArray)
        {
            item.aniFrame.Stop();
            item.aniObj.SetActive(false);
        }
    }

    private void OnClickItem(AdItem item)
    {
        ClosePage<UIDInternalAd>();
        BackendControl.Instance.EventGameLinkOut();
        PlatformControl.Instance.StartStoreByIdentifier(item.aniFrame);
    }
}
