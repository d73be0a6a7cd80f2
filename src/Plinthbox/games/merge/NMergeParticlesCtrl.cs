using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The combo ratings (Good, Great, Perfect, each with its voice) and the three prop effects: the
/// hammer's swing clip, the bomb and the star, each striking its cell at its own moment.
/// </summary>
public sealed class NMergeParticlesCtrl : Component
{
    public const string HAMMER_CLIP = "cuizi_spine_anim";
    public const float HAMMER_SOUND_AT = 0.5f;
    public const float HAMMER_HIT_AT = 1f;
    public const float HAMMER_HIDE_AT = 2f;
    public const float BOMB_HIT_AT = 1f;
    public const float BOMB_HIDE_AT = 1.5f;
    public const float STAR_HIT_AT = 1.5f;
    public const float RATING_FONT = 76f;
    public const float RATING_SHADOW_DROP = 6f;

    public SceneObject effGood = null!;
    public SceneObject effGreat = null!;
    public SceneObject effPerfect = null!;
    public SceneObject propHammer = null!;
    public SceneObject propBomb = null!;
    public SceneObject propStar = null!;
    public SceneObject effLayer = null!;

    /// <summary>Builds the labels and prop pictures under <paramref name="parent"/>, all hidden.</summary>
    public static NMergeParticlesCtrl Create(SceneObject parent)
    {
        var root = ViewKit.Stretch(parent, "NMergeParticlesCtrl");
        var ctrl = root.AddComponent<NMergeParticlesCtrl>();
        ctrl.effLayer = root;
        ctrl.effGood = Rating(root, "_effGood", "GOOD!", Palette.Number(2));
        ctrl.effGreat = Rating(root, "_effGreat", "GREAT!", Palette.Number(4));
        ctrl.effPerfect = Rating(root, "_effPerfect", "PERFECT!", Palette.CoinGold);

        ctrl.propHammer = ViewKit.Node(root, "_propHammer", Vector2.Zero, new Vector2(150));
        // The clip turns this inner node while Place positions and resets the outer one, so the
        // two do not overwrite each other. PlayHammer finds it by this name.
        var skeleton = ViewKit.Node(ctrl.propHammer, "SkeletonHammer", Vector2.Zero, new Vector2(150));
        // Set off from the node's centre, so the turning node carries the hammer along an arc
        // instead of spinning it in place.
        ViewKit.Icon(skeleton, "Art", Glyph.Hammer, new Vector2(30, 40), 150, Palette.StarPale);
        var swing = skeleton.AddComponent<ClipAnimator>();
        swing.AddClip(SwingClip());
        new SceneObject("UIParticle", ctrl.propHammer);
        ctrl.propHammer.SetActive(false);

        ctrl.propBomb = ViewKit.Node(root, "_propBomb", Vector2.Zero, new Vector2(150));
        ViewKit.Icon(ctrl.propBomb, "Art", Glyph.Bomb, Vector2.Zero, 140, Palette.StarPale);
        ctrl.propBomb.SetActive(false);

        ctrl.propStar = ViewKit.Node(root, "_propStar", Vector2.Zero, new Vector2(220));
        ViewKit.Icon(ctrl.propStar, "Art", Glyph.Star, Vector2.Zero, 220, Palette.CoinGold);
        ctrl.propStar.SetActive(false);
        return ctrl;
    }

    /// <summary>The swing: the hammer lifts back, then comes down on the cell at the hit.</summary>
    public static AnimationClip SwingClip() => new(HAMMER_CLIP, HAMMER_HIDE_AT, static (t, pose, time) =>
    {
        // Three stretches that meet at their ends: 0 to 40 degrees by 0.5 s, 40 down to -45 by 1
        // s, then back to 0 over 0.4 s and held there by the Min. At 0.25 s the angle is 20; at
        // 1.2 s it is -45 + 45 * 0.5 = -22.5.
        float angle;
        if (time < HAMMER_SOUND_AT) angle = 40f * (time / HAMMER_SOUND_AT);
        else if (time < HAMMER_HIT_AT) angle = 40f - 85f * EaseFunctions.Evaluate(Ease.InCubic, (time - HAMMER_SOUND_AT) / (HAMMER_HIT_AT - HAMMER_SOUND_AT));
        else angle = -45f + 45f * Math.Min(1f, (time - HAMMER_HIT_AT) / 0.4f);
        t.LocalRotationZ = pose.RotationZ + angle;
    });

    private static SceneObject Rating(SceneObject root, string name, string word, Color color)
    {
        // Over the top row of the board; a dark copy a little below the word keeps it readable over any tile.
        var rating = ViewKit.Node(root, name, new Vector2(0, 300), new Vector2(560, 100));
        Word(rating, "Shadow", new Vector2(0, -RATING_SHADOW_DROP), word, Palette.Board);
        // The gradient tints the label's own colour, so the word itself is white under it.
        Word(rating, "Word", Vector2.Zero, word, Palette.TextPrimary).Gradient = (Color.Lerp(color, Color.White, 0.5f), color);
        rating.SetActive(false);
        return rating;
    }

    private static Text Word(SceneObject parent, string name, Vector2 at, string word, Color color)
    {
        var label = ViewKit.Label(parent, name, at, new Vector2(560, 100), word, TextSize.Title, color);
        label.FontSize = RATING_FONT;
        return label;
    }

    /// <summary>Shows the rating of the move's merges so far, with its voice; a plain merge shows nothing.</summary>
    public void PlayEffCombo(ComboType type)
    {
        if (type == ComboType.None) return;
        // In this mode the fireworks event replaces both the word and the voice.
        if (AppConfig.IsGreatMoment)
        {
            EventManager.DispatchEvent(EventKey.EFFECTS_PLY, CameraEffType.Fireworks);
            return;
        }
        // None has already returned, so the last arm takes every type other than Good and Great.
        var (shown, voice) = type switch
        {
            ComboType.Good => (effGood, Audio.EFF_COMBO_GOOD),
            ComboType.Great => (effGreat, Audio.EFF_COMBO_GREAT),
            _ => (effPerfect, Audio.EFF_COMBO_PERFECT),
        };
        AudioControl.Instance.PlayVoiceSound(voice);
        foreach (var label in new[] { effGood, effGreat, effPerfect })
        {
            // Merges can follow closely; without this kill, the hide callback of an earlier
            // showing could switch off the same word just after it reappears.
            TweenManager.Current.Kill(label.Transform);
            label.SetActive(ReferenceEquals(label, shown));
        }
        var t = shown.Transform;
        t.LocalScale = new Vector3(0.3f);
        // The word grows past full size, settles and holds, and is hidden after 0.25 + 0.1 + 0.45
        // = 0.8 s.
        Tween.Sequence()
            .Append(t.DoScale(1.1f, 0.25f).SetEase(Ease.OutBack))
            .Append(t.DoScale(1f, 0.1f))
            .AppendInterval(0.45f)
            .AppendCallback(() => shown.SetActive(false))
            .SetTarget(t);
    }

    /// <summary>Plays a prop's effect over a cell; <paramref name="hit"/> runs when it strikes.</summary>
    public void PlayProp(int propId, Vector2 cellWorld, Action hit)
    {
        // Id 1 is the hammer and 3 the bomb; any other id falls through to the star, so a new prop
        // needs its own case.
        switch (propId)
        {
            case 1: PlayHammer(cellWorld, hit); break;
            case 3: PlayBomb(cellWorld, hit); break;
            default: PlayStar(cellWorld, hit); break;
        }
    }

    private void PlayHammer(Vector2 at, Action hit)
    {
        Place(propHammer, at);
        propHammer.Find("SkeletonHammer")!.GetComponent<ClipAnimator>()!.Play(HAMMER_CLIP);
        // The burst comes at the top of the backswing, and hit runs as the clip reaches its lowest
        // angle. The hammer stays in view for another second before it is hidden.
        Tween.Sequence()
            .InsertCallback(HAMMER_SOUND_AT, () => NMergeBurst.Play(effLayer, at, Palette.StarPale, 10))
            .InsertCallback(HAMMER_HIT_AT, hit)
            .InsertCallback(HAMMER_HIDE_AT, () => propHammer.SetActive(false))
            .SetTarget(this);
    }

    private void PlayBomb(Vector2 at, Action hit)
    {
        Place(propBomb, at);
        AudioControl.Instance.PlayEffectSound(Audio.EFF_PROPS_BOMB, 0f, 1f);
        var t = propBomb.Transform;
        // The shake fills the whole second before the strike; the bomb then stays up for half a
        // second more.
        Tween.Sequence()
            .Append(t.DoShakeScale(BOMB_HIT_AT, 0.25f))
            .InsertCallback(BOMB_HIT_AT, () =>
            {
                NMergeBurst.Play(effLayer, at, Palette.Warning, 24);
                hit();
            })
            .InsertCallback(BOMB_HIDE_AT, () => propBomb.SetActive(false))
            .SetTarget(this);
    }

    private void PlayStar(Vector2 at, Action hit)
    {
        // The star shines over the middle of the board, not over the cell.
        propStar.SetActive(true);
        propStar.Rect!.AnchoredPosition = new Vector2(0, 90);
        AudioControl.Instance.PlayEffectSound(Audio.EFF_PROPS_STAR, 0f, 1f);
        var t = propStar.Transform;
        // A finished run leaves the star at scale 1.2 and turned by 180 degrees, so both are reset
        // before it grows again.
        t.LocalScale = new Vector3(0.2f);
        t.LocalRotationZ = 0f;
        Tween.Sequence()
            .Append(t.DoScale(1.2f, 0.6f).SetEase(Ease.OutBack))
            .Join(t.DoRotateZ(180f, STAR_HIT_AT))
            .InsertCallback(STAR_HIT_AT, () =>
            {
                // Hidden before hit runs, so whatever the strike sets off is not covered by the
                // star.
                propStar.SetActive(false);
                hit();
            })
            .SetTarget(this);
    }

    /// <summary>Drops every rating and prop effect under way, their strikes with them.</summary>
    public void StopAll()
    {
        // Stops the hammer, bomb and star sequences, which are keyed to this component; the words
        // are reached through their Transforms in the loop. A caller waiting for hit must clear
        // its own waiting state, as the callback will not come.
        TweenManager.Current.Kill(this);
        foreach (var o in new[] { effGood, effGreat, effPerfect, propHammer, propBomb, propStar })
        {
            TweenManager.Current.Kill(o.Transform);
            o.SetActive(false);
        }
    }

    private static void Place(SceneObject prop, Vector2 at)
    {
        prop.SetActive(true);
        prop.Transform.Position = new Vector3(at, 0);
        // Clears what an interrupted run may have left, such as a bomb stopped in mid-shake at an
        // odd scale.
        prop.Transform.LocalScale = Vector3.One;
        prop.Transform.LocalRotationZ = 0f;
    }
}
