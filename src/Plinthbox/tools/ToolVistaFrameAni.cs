using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Flips through sprite frames on the object's image at a fixed rate, forwards or backwards,
/// once or looping. The store links serve the cross-promotion page that shows it.
/// </summary>
public class ToolVistaFrameAni : Component
{
    public string identifier = "";
    public string linkAndroid = "";
    public string linkIOS = "";
    public float fps = 10f;
    public List<Sprite> spriteFrames = new();
    public bool isPlaying;
    public bool foward = true;
    public bool autoPlay;
    public bool loop;

    private Image? _imageSource;
    private int _curFrame;
    private float _delta;

    public int SpriteFrameCount => spriteFrames.Count;

    protected override void OnCreate() => _imageSource = GetComponent<Image>();

    protected override void OnStart()
    {
        if (autoPlay) Play();
    }

    protected override void OnUpdate()
    {
        if (!isPlaying || SpriteFrameCount == 0) return;
        _delta += GameTime.DeltaTime;
        if (_delta > 1f / fps)
        {
            _delta = 0f;
            _curFrame += foward ? 1 : -1;
        }
        if (_curFrame >= SpriteFrameCount)
        {
            if (!loop)
            {
                _curFrame = SpriteFrameCount - 1;
                isPlaying = false;
                return;
            }
            _curFrame = 0;
        }
        else if (_curFrame < 0)
        {
            if (!loop)
            {
                _curFrame = 0;
                isPlaying = false;
                return;
            }
            _curFrame = SpriteFrameCount - 1;
        }
        ShowFrame(_curFrame);
    }

    public void Play()
    {
        isPlaying = true;
        foward = true;
    }

    public void PlayReverse()
    {
        isPlaying = true;
        foward = false;
    }

    public void Pause() => isPlaying = false;

    public void Resume() => isPlaying = true;

    public void Stop()
    {
        isPlaying = false;
        _curFrame = 0;
        ShowFrame(0);
    }

    public void Rewind()
    {
        _curFrame = 0;
        ShowFrame(0);
        Play();
    }

    private void ShowFrame(int index)
    {
        // Looked up again here so that an image added after this component still shows the frames.
        _imageSource ??= GetComponent<Image>();
        if (_imageSource == null || index < 0 || index >= SpriteFrameCount) return;
        _imageSource.Sprite = spriteFrames[index];
        _imageSource.SetNativeSize();
    }
}
