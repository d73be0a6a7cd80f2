/*
 * Create builds the ratings and prop effects once, hidden, and the Play methods show, animate and
 * hide those same objects again, so each play must first undo what the last one left behind.
 * Ratings replace one another through the shared list _comboTweens, while each prop effect runs on
 * a timed sequence that invokes the caller's callback at its hit. Place prepares a prop effect's
 * position, layer and starting scale. Positions are local to this component's node, which sits at
 * its parent's origin.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The combo ratings and the three prop effects, all drawn with our shapes: the hammer swings
/// (its named swing clip) and strikes, the bomb swells and bursts, the star spins over the board.
/// Each prop effect calls back at its hit.
/// </summary>
public sealed class NRushParticlesControl : Component
{
    /// <summary>
    /// The clip is registered and played under this one key, so both uses must stay the same
    /// constant.
    /// </summary>
    public const string HAMMER_CLIP = "cuizi_spine_anim";

    /// <summary>
    /// Create fills these fields; a component added in any other way has them null.
    /// </summary>
    public SceneObject effGood = null!;
    public SceneObject effGreat = null!;
    public SceneObject effPerfect = null!;
    public SceneObject propHammer = null!;
    public SceneObject propBomb = null!;
    public SceneObject propStar = null!;

    /// <summary>
    /// The grow and fade of the rating now showing, kept so that the next rating can stop them.
    /// Prop effects do not use it.
    /// </summary>
    private readonly List<Tween> _comboTweens = new();

    /// <summary>Builds the effects under <paramref name="parent"/>, all hidden.</summary>
    public static NRushParticlesControl Create(SceneObject parent)
    {
        var root = ViewKit.Node(parent, "NRushParticlesControl", Vector2.Zero, Vector2.Zero);
        var control = root.AddComponent<NRushParticlesControl>();
        control.effGood = Combo(root, "effGood", "GOOD!", Color.Hex("#6EE7B7"));
        control.effGreat = Combo(root, "effGreat", "GREAT!", Color.Hex("#7DD3FC"));
        control.effPerfect = Combo(root, "effPerfect", "PERFECT!", Color.Hex("#FDBA74"));

        control.propHammer = ViewKit.Node(root, "propHammer", Vector2.Zero, new Vector2(160));
        var swing = ViewKit.Node(control.propHammer, "SkeletonHammer", Vector2.Zero, new Vector2(160));
        // The icon sits off the centre of the node that rotates, so turning that node carries the
        // hammer along an arc instead of spinning it in place.
        var handle = ViewKit.Node(swing, "Head", new Vector2(40, 60), new Vector2(140));
        ViewKit.Icon(handle, "Icon", Glyph.Hammer, Vector2.Zero, 140f, Palette.StarPale);
        swing.AddComponent<ClipAnimator>().AddClip(HammerSwing());
        // The names of these child nodes are looked up again by the Play methods, which assume the
        // child is found.
        Burst(control.propHammer, "UIParticle", [Palette.StarPale, Palette.CoinGold, Color.White], 18);

        control.propBomb = ViewKit.Node(root, "propBomb", Vector2.Zero, new Vector2(140));
        ViewKit.Shape(control.propBomb, "Glow", Vector2.Zero, new Vector2(170), Palette.Warning.WithAlpha(0.45f), ShapeKind.Circle);
        ViewKit.Icon(control.propBomb, "Icon", Glyph.Bomb, Vector2.Zero, 120f, Palette.TextPrimary);
        Burst(control.propBomb, "Blast", [Palette.Warning, Palette.Negative, Palette.CoinGold, Color.White], 36);

        control.propStar = ViewKit.Node(root, "propStar", Vector2.Zero, new Vector2(260));
        ViewKit.Shape(control.propStar, "Glow", Vector2.Zero, new Vector2(300), Palette.CoinGold.WithAlpha(0.35f), ShapeKind.Circle);
        ViewKit.Shape(control.propStar, "Star", Vector2.Zero, new Vector2(240), Palette.CoinGold, ShapeKind.Star);
        Burst(control.propStar, "Sparks", [Palette.StarPale, Palette.CoinGold], 40);

        // A new effect has to be added to this array too, or it would be visible from the start.
        foreach (var o in new[] { control.effGood, control.effGreat, control.effPerfect, control.propHammer, control.propBomb, control.propStar })
            o.SetActive(false);
        return control;
    }

    /// <summary>Restarts the rating's effect alone and says it; the promotional build asks for fireworks instead.</summary>
    public void PlayEffCombo(ComboType type)
    {
        var eff = type switch
        {
            ComboType.Good => effGood,
            ComboType.Great => effGreat,
            ComboType.Perfect => effPerfect,
            _ => null,
        };
        // Leaves before the promotional branch, so a type without a rating causes neither
        // fireworks nor a voice.
        if (eff == null) return;
        if (AppConfig.IsGreatMoment)
        {
            EventManager.DispatchEvent(EventKey.EFFECTS_PLY, CameraEffType.Fireworks);
            return;
        }
        // The old tweens must stop before anything is shown: a fade still running from the
        // previous rating would otherwise finish and hide the new one, which may be the very same
        // object.
        foreach (var tween in _comboTweens) tween.Kill();
        _comboTweens.Clear();
        effGood.SetActive(false);
        effGreat.SetActive(false);
        effPerfect.SetActive(false);
        eff.SetActive(true);
        var label = eff.FindChild("Label")!.GetComponent<Text>()!;
        // The previous fade ended at alpha 0, so without this a repeated rating would be
        // invisible.
        label.Color = label.Color.WithAlpha(1f);
        eff.Transform.LocalScale = new Vector3(0.3f);
        eff.FindChild("Sparks")!.GetComponent<ParticleBurst>()!.Emit();
        _comboTweens.Add(eff.Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack));
        // The fade waits 0.7 s and lasts 0.3 s, so a rating that is not interrupted disappears 1 s
        // after it started.
        _comboTweens.Add(label.DoFade(0f, 0.3f).SetDelay(0.7f).SetEase(Ease.InCubic).OnComplete(() => eff.SetActive(false)));
        // Only Perfect can reach the last arm, as other unlisted types have already returned.
        AudioControl.Instance.PlayVoiceSound(type switch
        {
            ComboType.Good => Audio.EFF_COMBO_GOOD,
            ComboType.Great => Audio.EFF_COMBO_GREAT,
            _ => Audio.EFF_COMBO_PERFECT,
        });
    }

    /// <summary>The hammer swings at the block; its sound and sparks at 0.5 s, the hit at 1 s, gone at 2 s.</summary>
    public void PlayEffPropHammer(Action callBack, Vector2 pos)
    {
        Place(propHammer, pos + new Vector2(20, 40));
        propHammer.FindChild("SkeletonHammer")!.GetComponent<ClipAnimator>()!.Play(HAMMER_CLIP);
        // The sound comes just before the end of the downswing, which HammerSwing completes at
        // 0.55 s. The hammer stays for 1 s after the callback, so the 1.5 s clip ends before it is
        // hidden.
        Tween.Sequence()
            .AppendInterval(0.5f)
            .AppendCallback(() =>
            {
                AudioControl.Instance.PlayEffectSound(Audio.EFF_PROPS_HAMMER, 0f, 1f);
                propHammer.FindChild("UIParticle")!.GetComponent<ParticleBurst>()!.Emit();
            })
            .AppendInterval(0.5f)
            .AppendCallback(callBack)
            .AppendInterval(1f)
            .AppendCallback(() => propHammer.SetActive(false));
    }

    /// <summary>The bomb swells at the block; its sound at 0.5 s, the blast and hit at 1 s, gone at 1.5 s.</summary>
    public void PlayEffPropBomb(Action callBack, Vector2 pos)
    {
        Place(propBomb, pos);
        var icon = propBomb.FindChild("Icon")!;
        // The previous blast hid the icon, so it has to be shown again for each play.
        icon.SetActive(true);
        // Swell 0.5 s, then punch 0.5 s, puts the blast at 1 s. Only the icon goes at that moment;
        // the parent stays active for another 0.5 s so that the particles under it can be seen.
        Tween.Sequence()
            .Append(propBomb.Transform.DoScale(1.25f, 0.5f).SetEase(Ease.InOutSine))
            .AppendCallback(() => AudioControl.Instance.PlayEffectSound(Audio.EFF_PROPS_BOMB, 0f, 1f))
            .Append(propBomb.Transform.DoPunchScale(new Vector3(0.3f), 0.5f))
            .AppendCallback(() =>
            {
                icon.SetActive(false);
                propBomb.FindChild("Blast")!.GetComponent<ParticleBurst>()!.Emit();
                callBack();
            })
            .AppendInterval(0.5f)
            .AppendCallback(() => propBomb.SetActive(false));
    }

    /// <summary>The star spins over the board's middle with its sound; the hit and its end at 1.5 s.</summary>
    public void PlayEffPropStar(Action callBack, Vector2 pos)
    {
        Place(propStar, Vector2.Zero);
        // The last spin left the angle at 360, so it is reset to give the next one a full turn.
        propStar.Transform.LocalRotationZ = 0f;
        AudioControl.Instance.PlayEffectSound(Audio.EFF_PROPS_STAR, 0f, 1f);
        propStar.Transform.DoRotateZ(360f, 1.5f).SetEase(Ease.InOutQuad);
        // Growing for 0.4 s and waiting 1.1 s adds up to the 1.5 s of the rotation, so the hit
        // falls as the spin ends.
        Tween.Sequence()
            .Append(propStar.Transform.DoScale(1f, 0.4f).SetEase(Ease.OutBack))
            .AppendInterval(1.1f)
            .AppendCallback(() =>
            {
                propStar.FindChild("Sparks")!.GetComponent<ParticleBurst>()!.Emit();
                propStar.SetActive(false);
                callBack();
            });
    }

    private static void Place(SceneObject effect, Vector2 pos)
    {
        effect.SetActive(true);
        effect.SetSiblingIndex(int.MaxValue);
        effect.Rect!.AnchoredPosition = pos;
        // The star starts at a fifth of its size because its own play grows it to 1; the others
        // start at full size, which also undoes the bomb's swell to 1.25. The test is on the
        // node's name, so it must match the one given in Create.
        effect.Transform.LocalScale = effect.Name == "propStar" ? new Vector3(0.2f) : Vector3.One;
    }

    /// <summary>Raised, swung down onto the block, a short rebound, then still.</summary>
    private static AnimationClip HammerSwing() => new(HAMMER_CLIP, 1.5f, static (t, pose, time) =>
    {
        float angle;
        // Each piece begins at the angle where the last one ended: 0 to 50 by 0.4 s, down to -60
        // by 0.55 s, a half sine up to -40 at 0.675 s and back to -60 by 0.8 s, then held.
        if (time < 0.4f) angle = 50f * (time / 0.4f);
        else if (time < 0.55f) angle = 50f - 110f * ((time - 0.4f) / 0.15f);
        else if (time < 0.8f) angle = -60f + 20f * MathF.Sin((time - 0.55f) / 0.25f * MathF.PI);
        else angle = -60f;
        // Added to the rest pose, so the swing is relative to however the node was turned.
        t.LocalRotationZ = pose.RotationZ + angle;
    });

    /// <summary>
    /// Builds one rating with the "Label" and "Sparks" children that PlayEffCombo looks up. The
    /// tint is in the gradient, which leaves the label's own colour white and its alpha free for
    /// the fade.
    /// </summary>
    private static SceneObject Combo(SceneObject parent, string name, string text, Color color)
    {
        var root = ViewKit.Node(parent, name, new Vector2(0, 120), new Vector2(520, 120));
        var label = ViewKit.Label(root, "Label", Vector2.Zero, new Vector2(520, 120), text, TextSize.Display, Color.White);
        label.Gradient = (Color.White, color);
        Burst(root, "Sparks", [color, Color.White], 24);
        return root;
    }

    /// <summary>
    /// Only configures the burst; nothing is emitted until a Play method calls Emit. Speed, life
    /// and gravity are left at the component's own values.
    /// </summary>
    private static void Burst(SceneObject parent, string name, Color[] colors, int count)
    {
        var burst = ViewKit.Node(parent, name, Vector2.Zero, Vector2.Zero).AddComponent<ParticleBurst>();
        burst.Colors = colors;
        burst.Count = count;
        burst.Shape = ShapeKind.Star;
        burst.MinSize = 10f;
        burst.MaxSize = 22f;
    }
}
