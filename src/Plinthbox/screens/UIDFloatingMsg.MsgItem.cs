using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

public sealed partial class UIDFloatingMsg
{
    /// <summary>One message object: its fade group, label and background, and the timed steps it runs.</summary>
    public sealed class MsgItem
    {
        private readonly UIDFloatingMsg _page;
        private readonly CanvasGroup _group;
        private readonly Text _msg;
        private readonly RectTransform _background;
        private float _msgWidth;
        private float _msgSizeDeltaX;
        // Where the latest rise ends, so that rises started in one frame add up instead of overwriting each other.
        private float _aimY;
        private Tween? _rise;

        internal MsgItem(UIDFloatingMsg page, SceneObject obj)
        {
            _page = page;
            gameObject = obj;
            _group = obj.GetComponent<CanvasGroup>()!;
            _msg = obj.Find(UIDFloatingMsgView.LABEL)!.GetComponent<Text>()!;
            _background = obj.Find(UIDFloatingMsgView.BACKGROUND)!.Rect!;
        }

        public SceneObject gameObject { get; }

        public Transform transform => gameObject.Transform;

        public string Text => _msg.Value;

        public float Alpha => _group.Alpha;

        public float msgWidth => _msgWidth;

        public float msgSizeDeltaX => _msgSizeDeltaX;

        internal void Show(string msg)
        {
            _aimY = transform.LocalPosition.Y;
            _msg.Value = msg.ToUpperInvariant();
            var measurer = EngineHost.Current?.TextMeasurer ?? new EstimatingTextMeasurer();
            _msgWidth = measurer.Measure(_msg.Value, _msg.FontSize).X;
            _msgSizeDeltaX = BackgroundWidth(_msgWidth);
            _background.SizeDelta = _background.SizeDelta with { X = _msgSizeDeltaX };
            // The label may use all of a full-width background; a longer text shrinks to fit it.
            var label = _msg.Owner.Rect!;
            label.SizeDelta = label.SizeDelta with { X = Math.Min(_msgWidth, MSG_WIDTH_MAX - UIDFloatingMsgView.LabelInset) + 2f };
            transform.LocalScale = Vector3.Zero;
            transform.DoScale(1f, FADE_TIME).SetTarget(this);
            _group.Alpha = 0f;
            _group.DoFade(1f, FADE_TIME).SetEase(Ease.Linear).SetTarget(this);
            Tween.Delay(FADE_TIME + MSG_TIME, () => _page.Expire(this)).SetTarget(this);
        }

        internal void Rise(float by, float duration)
        {
            _aimY += by;
            _rise?.Kill();
            _rise = transform.DoLocalMoveY(_aimY, duration).SetTarget(this);
        }

        /// <summary>Fades out while rising, then goes back to the pool.</summary>
        internal void Remove()
        {
            _group.Alpha = 1f;
            _group.DoFade(0f, FADE_TIME).SetEase(Ease.InCubic).SetTarget(this);
            Rise(MSG_HEIGHT, FADE_TIME);
            Tween.Delay(FADE_TIME, () =>
            {
                Stop();
                gameObject.SetActive(false);
                _page.Recycle(this);
            }).SetTarget(this);
        }

        /// <summary>Stops every running step of this message.</summary>
        internal void Stop() => TweenManager.Current.Kill(this);
    }
}
