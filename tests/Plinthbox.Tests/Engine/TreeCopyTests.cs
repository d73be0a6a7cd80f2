/*
 * Checks what SceneObject.Instantiate makes of a tree: its shape and placements, component
 * settings, references, life cycle hooks and failures. The constructor builds a small "Card" tree
 * and a separate "Copies" parent, which most tests extend and then copy. Trees are compared as
 * text through Dump, and components through the describing function of their ComponentCase. Small
 * private components stand in for user code to show the order of hooks and what happens when a
 * component copies nothing or throws.
 */
using System.Globalization;
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class TreeCopyTests : HostTest
{
    private readonly SceneObject _canvas;
    private readonly SceneObject _original;
    private readonly SceneObject _copies;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each one starts from its own tree.
    /// "Copies" is a sibling of "Card", which keeps copies out of the tree being copied.
    /// </summary>
    public TreeCopyTests()
    {
        _canvas = Canvas.CreateRoot("Canvas");
        _original = new SceneObject("Card", _canvas);
        new SceneObject("Face", _original).AddComponent<Image>();
        _copies = new SceneObject("Copies", _canvas);
    }

    /// <summary>Each object as name, active flag and placement, depth first, indented by depth.</summary>
    private static string Dump(SceneObject o, string indent = "")
    {
        var t = o.Transform;
        // An object made with layout: false has no Rect and is described by its local position
        // instead. Invariant formatting keeps the text independent of the machine's culture.
        var place = o.Rect is { } r
            ? FormattableString.Invariant($"rect {r.AnchorMin} {r.AnchorMax} {r.Pivot} {r.SizeDelta} {r.AnchoredPosition3D}")
            : FormattableString.Invariant($"plain {t.LocalPosition}");
        // The line break and the two extra spaces per level make the nesting part of the text, so
        // equal dumps mean equal structure as well as equal values.
        var line = FormattableString.Invariant($"{indent}{o.Name} {(o.ActiveSelf ? "on" : "off")} {place} {t.LocalScale} {t.LocalRotationZ}\n");
        return line + string.Concat(o.Children.Select(c => Dump(c, indent + "  ")));
    }

    [Fact]
    public void The_copy_keeps_names_order_active_flags_and_placements_and_goes_last_under_its_parent()
    {
        // The placement gets distinct values in its fields, so a field that is forgotten or
        // swapped with another shows up in the dump.
        var r = _original.Rect!;
        r.AnchorMin = new Vector2(0, 0.2f);
        r.AnchorMax = new Vector2(1, 0.8f);
        r.Pivot = new Vector2(0, 1);
        r.SizeDelta = new Vector2(-20, 30);
        r.AnchoredPosition3D = new Vector3(5, -6, 3);
        r.LocalScale = new Vector3(2, 1.5f, 1);
        r.LocalRotationZ = 30;
        var a = new SceneObject("A", _original);
        new SceneObject("A1", a).SetActive(false);
        new SceneObject("B", _original).SetActive(false);
        new SceneObject("World", _original, layout: false).Transform.LocalPosition = new Vector3(1, 2, 3);
        // With a child already present, the copy has to land at index 1; in an empty parent, first
        // and last place would be the same.
        new SceneObject("Already there", _copies);

        var copy = SceneObject.Instantiate(_original, _copies);

        Assert.Equal(Dump(_original), Dump(copy));
        Assert.Same(_copies.Children[^1], copy);
        Assert.Null(copy.Find("World")!.Rect);
        Assert.Empty(Lines);
    }

    /// <summary>
    /// Without a parent argument the copy has to be entered among the scene's roots, and it keeps
    /// the order 12 given to the popup when it was created.
    /// </summary>
    [Fact]
    public void A_copy_without_a_parent_is_a_root_of_the_scene_with_the_same_sorting_order()
    {
        var popup = Canvas.CreateRoot("Popup", sortingOrder: 12);

        var copy = Resources.Instantiate(popup);

        Assert.Null(copy.Parent);
        Assert.Equal(12, copy.SortingOrder);
        Assert.Same(popup.Scene, copy.Scene);
        Assert.Contains(copy, copy.Scene.Roots);
        Assert.NotNull(copy.GetComponent<Canvas>());
    }

    /// <summary>
    /// Changes one thing of each kind on the copy: name, size, scale, active flag, children and a
    /// component setting. Dump covers all but the last, since it does not read components, so the
    /// colour is compared separately.
    /// </summary>
    [Fact]
    public void Changing_the_copy_leaves_the_original_alone()
    {
        var before = Dump(_original);
        var copy = SceneObject.Instantiate(_original, _copies);

        copy.Name = "Other";
        copy.Find("Face")!.Rect!.SizeDelta = new Vector2(1, 1);
        copy.Find("Face")!.Transform.LocalScale = new Vector3(3, 3, 3);
        copy.Find("Face")!.SetActive(false);
        new SceneObject("Extra", copy);
        copy.Find("Face")!.GetComponent<Image>()!.Color = new Color(0, 1, 0);

        Assert.Equal(before, Dump(_original));
        Assert.Equal(Color.White, _original.Find("Face")!.GetComponent<Image>()!.Color);
    }

    /// <summary>
    /// Build adds the component to the given object and returns it with settings moved off their
    /// defaults. Describe turns the settings into text and must also cope with a new instance that
    /// has no owner. Change must alter something that Describe reports, or the test of independence
    /// fails.
    /// </summary>
    public sealed record ComponentCase(string Name, Func<SceneObject, Component> Build, Func<Component, string> Describe, Action<Component> Change)
    {
        /// <summary>
        /// Keeps the case readable in test output; the text a record generates would also print the
        /// three delegates.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Null becomes an empty piece of text, so unset references on a fresh component can be
    /// described without a special case.
    /// </summary>
    private static string Of(params object?[] values) =>
        string.Join(" ", values.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture)));

    /// <summary>
    /// A setting is covered when Build moves it and Describe reports it, so a new setting has to be
    /// added in both places. The type test in a Describe yields an empty text for a component of
    /// another type.
    /// </summary>
    public static TheoryData<ComponentCase> Components => new()
    {
        new ComponentCase("image", o =>
            {
                var i = o.AddComponent<Image>();
                i.Color = new Color(0.1f, 0.2f, 0.3f, 0.4f);
                i.RaycastTarget = false;
                i.Grey = true;
                i.Sprite = Sprite.Rounded("tile", 80, 60, 0.3f);
                i.Shape = ShapeKind.Star;
                i.CornerRadius = 0.4f;
                i.FillMethod = FillMethod.Radial360;
                i.FillOrigin = 2;
                i.FillClockwise = false;
                i.FillAmount = 0.3f;
                i.GradientBottom = new Color(1, 0, 0);
                return i;
            },
            c => c is Image i ? Of(i.Color, i.RaycastTarget, i.Grey, i.Sprite, i.Shape, i.CornerRadius, i.FillMethod, i.FillOrigin, i.FillClockwise, i.FillAmount, i.GradientBottom) : "",
            c => ((Image)c).FillAmount = 1f),
        new ComponentCase("text", o =>
            {
                var t = o.AddComponent<Text>();
                // The tag gives RichText something to act on. Describe includes the number of
                // runs, so what is derived from the text has to match on the copy too, not just
                // the stored value.
                t.Value = "<color=#FF0000>12</color> left";
                t.Color = new Color(1, 1, 0);
                t.RaycastTarget = true;
                t.FontSize = 50;
                t.MinFontSize = 20;
                t.ShrinkToFit = false;
                t.Alignment = TextAlign.LowerRight;
                t.RichText = false;
                t.Gradient = (new Color(1, 1, 1), new Color(0.5f, 0.5f, 0.5f));
                t.LineSpacing = 0.4f;
                return t;
            },
            c => c is Text t ? Of(t.Value, t.Color, t.RaycastTarget, t.FontSize, t.MinFontSize, t.ShrinkToFit, t.Alignment, t.RichText, t.Gradient, t.LineSpacing, t.Runs.Count) : "",
            c => ((Text)c).Value = "changed"),
        new ComponentCase("canvas group", o =>
            {
                var g = o.AddComponent<CanvasGroup>();
                g.Alpha = 0.25f;
                g.Interactable = false;
                g.BlocksRaycasts = false;
                g.Grey = true;
                return g;
            },
            c => c is CanvasGroup g ? Of(g.Alpha, g.Interactable, g.BlocksRaycasts, g.Grey) : "",
            c => ((CanvasGroup)c).Alpha = 1f),
        new ComponentCase("button", o =>
            {
                var b = o.AddComponent<Button>();
                b.Interactable = false;
                // The target lies inside the copied tree and is described by its owner's name,
                // which original and copy share. That the copy points at its own "Face" is checked
                // by the test of references.
                b.TargetImage = o.Find("Face")!.GetComponent<Image>();
                return b;
            },
            c => c is Button b ? Of(b.Interactable, b.TargetImage?.Owner.Name) : "",
            c => ((Button)c).Interactable = true),
        new ComponentCase("clip animator", o =>
            {
                var a = o.AddComponent<ClipAnimator>();
                a.AddClip(AnimationClip.Pop());
                a.AddClip(AnimationClip.Shake());
                a.DefaultClip = a.GetClip("shake");
                // "pop" gets its own speed and "shake" keeps the one it has. Both are described,
                // so a copy that loses the speed or applies it to the wrong clip is noticed.
                a.SetSpeed("pop", 2f);
                a.PlayOnEnable = true;
                return a;
            },
            c => c is ClipAnimator a ? Of(a.GetClip("pop")?.Name, a.GetClip("shake")?.Name, a.DefaultClip?.Name, a.GetSpeed("pop"), a.GetSpeed("shake"), a.PlayOnEnable) : "",
            c => ((ClipAnimator)c).SetSpeed("pop", 5f)),
        new ComponentCase("particle burst", o =>
            {
                var p = o.AddComponent<ParticleBurst>();
                p.Count = 5;
                p.MinSpeed = 1;
                p.MaxSpeed = 2;
                p.MinLife = 0.1f;
                p.MaxLife = 0.2f;
                p.MinSize = 3;
                p.MaxSize = 4;
                p.Gravity = 10;
                p.Shape = ShapeKind.Heart;
                // The Change of this case writes into the array in place. If original and copy
                // shared one array, black would appear in the original's description as well, and
                // the test would fail.
                p.Colors = new[] { new Color(1, 0, 0), new Color(0, 0, 1) };
                p.UseUnscaledTime = true;
                return p;
            },
            c => c is ParticleBurst p ? Of(p.Count, p.MinSpeed, p.MaxSpeed, p.MinLife, p.MaxLife, p.MinSize, p.MaxSize, p.Gravity, p.Shape, string.Join("/", p.Colors), p.UseUnscaledTime) : "",
            c => ((ParticleBurst)c).Colors[0] = Color.Black),
        new ComponentCase("box collider", o =>
            {
                var b = o.AddComponent<BoxCollider>();
                b.Size = new Vector2(3, 4);
                b.Offset = new Vector2(-1, 2);
                return b;
            },
            c => c is BoxCollider b ? Of(b.Size, b.Offset) : "",
            c => ((BoxCollider)c).Size = Vector2.One),
        new ComponentCase("camera", o =>
            {
                var cam = o.AddComponent<Camera>();
                cam.OrthographicSize = 3;
                cam.Orthographic = false;
                cam.Aspect = 1;
                cam.BackgroundColor = new Color(0, 0, 0.2f);
                return cam;
            },
            c => c is Camera cam ? Of(cam.OrthographicSize, cam.Orthographic, cam.Aspect, cam.BackgroundColor) : "",
            c => ((Camera)c).OrthographicSize = 9),
        new ComponentCase("audio source", o =>
            {
                var a = o.AddComponent<AudioSource>();
                a.Clip = new AudioClip("theme", new float[10], 44100);
                a.Loop = true;
                a.Volume = 0.4f;
                a.Pitch = 1.5f;
                a.Mute = true;
                return a;
            },
            c => c is AudioSource a ? Of(a.Clip?.Name, a.Loop, a.Volume, a.Pitch, a.Mute) : "",
            c => ((AudioSource)c).Volume = 1f),
        new ComponentCase("disabled canvas", o =>
            {
                // Enabled belongs to Component itself, so this case needs no cast and covers the
                // flag that the other components have too.
                var cv = o.AddComponent<Canvas>();
                cv.Enabled = false;
                return cv;
            },
            c => Of(c.Enabled),
            c => c.Enabled = true),
        new ComponentCase("row layout", o => o.AddComponent(new RowLayout
            {
                Spacing = 7, StretchAcross = true, Padding = new Padding(1, 2, 3, 4), ChildAlignment = ChildAlignment.LowerCenter, Fit = LayoutFit.Width,
            }),
            c => c is RowLayout l ? Of(l.Spacing, l.StretchAcross, l.Padding, l.ChildAlignment, l.Fit) : "",
            c => ((RowLayout)c).Spacing = 0),
        new ComponentCase("column layout", o => o.AddComponent(new ColumnLayout { Spacing = 3, Fit = LayoutFit.Height }),
            c => c is ColumnLayout l ? Of(l.Spacing, l.StretchAcross, l.Padding, l.ChildAlignment, l.Fit) : "",
            c => ((ColumnLayout)c).Fit = LayoutFit.None),
        new ComponentCase("grid layout", o => o.AddComponent(new GridLayout
            {
                CellSize = new Vector2(40, 50), Spacing = new Vector2(2, 3), Constraint = GridConstraint.FixedRows, ConstraintCount = 4, Padding = Padding.All(6),
            }),
            c => c is GridLayout g ? Of(g.CellSize, g.Spacing, g.Constraint, g.ConstraintCount, g.Padding) : "",
            c => ((GridLayout)c).ConstraintCount = 1),
        new ComponentCase("scroll view", o =>
            {
                // Both parts are created below the copied object, so the view's references lead
                // into the tree. They are described by name as "Card/Viewport" and "Content"; the
                // fresh instance has no owner and gives "-" for the first.
                var viewport = new SceneObject("Viewport", o);
                var content = new SceneObject("Content", viewport);
                return o.AddComponent(new ScrollView
                {
                    Axis = ScrollAxis.Horizontal, Movement = ScrollMovement.Clamped, Inertia = false, DecelerationRate = 0.5f,
                    Elasticity = 0.3f, WheelStep = 20, Spacing = 4, PaddingStart = 5, PaddingEnd = 6, PaddingSide = 7, ArrangeRows = false,
                    Viewport = viewport.Rect, Content = content.Rect,
                });
            },
            c => c is ScrollView s
                ? Of(s.Axis, s.Movement, s.Inertia, s.DecelerationRate, s.Elasticity, s.WheelStep, s.Spacing, s.PaddingStart, s.PaddingEnd,
                    s.PaddingSide, s.ArrangeRows, s.Owner is null ? "-" : $"{s.Viewport?.Owner.Parent?.Name}/{s.Viewport?.Owner.Name}", s.Content?.Owner.Name)
                : "",
            c => ((ScrollView)c).Spacing = 0),
        new ComponentCase("toggle", o =>
            {
                var t = o.AddComponent<Toggle>();
                t.Interactable = false;
                // The graphics are assigned before the state is set. Describe reads the active
                // flag of OffGraphic, so the copy must show the same state and not merely store
                // it.
                t.OnGraphic = o.Find("Face");
                t.OffGraphic = new SceneObject("Off", o);
                t.SetIsOnWithoutNotify(true);
                return t;
            },
            c => c is Toggle t ? Of(t.IsOn, t.Interactable, t.OnGraphic?.Name, t.OffGraphic?.Name, t.OffGraphic?.ActiveSelf) : "",
            c => ((Toggle)c).IsOn = false),
        new ComponentCase("toggle group", o =>
            {
                var g = o.AddComponent<ToggleGroup>();
                g.AllowSwitchOff = true;
                return g;
            },
            c => c is ToggleGroup g ? Of(g.AllowSwitchOff) : "",
            c => ((ToggleGroup)c).AllowSwitchOff = false),
    };

    /// <summary>
    /// Adds the component to "Card", copies the tree and compares descriptions. Then it changes the
    /// copy and checks that the original's description stays as it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(Components))]
    public void Every_engine_component_is_copied_with_its_settings_and_the_copies_go_their_own_way(ComponentCase @case)
    {
        var original = @case.Build(_original);
        // The description of an untouched instance must differ from the built one. If they were
        // equal, a copy that forgets the settings would pass unnoticed. The check asks for one
        // difference, not for one per setting.
        var fresh = @case.Describe((Component)Activator.CreateInstance(original.GetType())!);
        var described = @case.Describe(original);
        Assert.NotEqual(fresh, described);

        // Single fails both when the component is missing from the copy and when it was added
        // twice.
        var copy = SceneObject.Instantiate(_original, _copies).Components.Single(c => c.GetType() == original.GetType());

        Assert.Equal(described, @case.Describe(copy));
        @case.Change(copy);
        // Proves that Change had a visible effect; without that, the unchanged original in the
        // next check would prove nothing.
        Assert.NotEqual(described, @case.Describe(copy));
        Assert.Equal(described, @case.Describe(original));
        Assert.Empty(Lines);
    }

    /// <summary>
    /// A reference to something inside the tree is redirected to its counterpart in the copy, while
    /// one to the outside keeps its target. Click listeners are not carried over: the copy's button
    /// has none and the original keeps its one.
    /// </summary>
    [Fact]
    public void References_into_the_copied_tree_point_at_the_copies_and_others_stay()
    {
        var outside = Box("Outside", _canvas, Vector2.Zero, new Vector2(10, 10)).GetComponent<Image>()!;
        var own = _original.AddComponent<Button>();
        own.TargetImage = _original.Find("Face")!.GetComponent<Image>();
        var remote = new SceneObject("Remote", _original).AddComponent<Button>();
        remote.TargetImage = outside;
        var clicks = 0;
        own.OnClick.AddListener(() => clicks++);

        var copy = SceneObject.Instantiate(_original, _copies);

        Assert.Same(copy.Find("Face")!.GetComponent<Image>(), copy.GetComponent<Button>()!.TargetImage);
        Assert.Same(outside, copy.Find("Remote")!.GetComponent<Button>()!.TargetImage);
        Assert.Equal(0, copy.GetComponent<Button>()!.OnClick.Count);
        Assert.Equal(1, own.OnClick.Count);
    }

    /// <summary>Notes its hooks in a journal it hands on to its copies, as a component outside the engine would.</summary>
    private sealed class Probe : Component
    {
        /// <summary>
        /// Original and copies share this one list, so the hooks of both land in a single sequence.
        /// A probe without a journal notes nothing.
        /// </summary>
        public List<string>? Journal { get; set; }

        private void Note(string hook) => Journal?.Add($"{Owner.Name}.{hook}");

        /// <summary>
        /// Tells whether the tree below the owner was in place when the hook ran. "Top" is complete
        /// if it can find Inner/Deep, and "Deep" counts as complete by its name. Another owner
        /// without such a child, like "Hidden", reports partial, which is the expected answer there
        /// and no sign of a broken copy.
        /// </summary>
        protected internal override void OnCreate() => Note(Owner.Find("Inner/Deep") != null || Owner.Name == "Deep" ? "create complete" : "create partial");
        protected internal override void OnEnable() => Note("enable");
        protected internal override void OnStart() => Note("start");

        /// <summary>
        /// The copy can note its creation only if it already has the journal, so the create lines
        /// expected below also show that settings are handed over before OnCreate runs.
        /// </summary>
        protected internal override void CopySettingsTo(Component target, TreeCopy tree)
        {
            base.CopySettingsTo(target, tree);
            ((Probe)target).Journal = Journal;
        }
    }

    /// <summary>
    /// Shows that the copy's hooks run in phases: creation for the active objects first, then
    /// enabling, then start in the next frame. "Top" carries two probes, one of them disabled; both
    /// are created, but one is enabled and started. That makes three create lines and two enable
    /// lines, which the check of the start lines skips as five.
    /// </summary>
    [Fact]
    public void The_copy_runs_its_hooks_once_it_is_complete_as_a_new_tree_does()
    {
        var journal = new List<string>();
        var top = new SceneObject("Top", _canvas);
        top.AddComponent(new Probe { Journal = journal });
        new SceneObject("Deep", new SceneObject("Inner", top)).AddComponent(new Probe { Journal = journal });
        var hidden = new SceneObject("Hidden", top);
        // Deactivated before its probe is added, so the copy has an inactive object whose hooks
        // must wait.
        hidden.SetActive(false);
        hidden.AddComponent(new Probe { Journal = journal });
        top.AddComponent(new Probe { Journal = journal, Enabled = false });
        // Lets the originals go through their own start hooks; with the journal cleared
        // afterwards, the lines that follow come from the copies.
        Host.RunFrames(1);
        journal.Clear();

        var copy = SceneObject.Instantiate(top, _copies);
        Assert.Equal(new[] { "Top.create complete", "Top.create complete", "Deep.create complete", "Top.enable", "Deep.enable" }, journal);
        Host.RunFrames(1);
        Assert.Equal(new[] { "Top.start", "Deep.start" }, journal.Skip(5));

        journal.Clear();
        // The probe in the inactive part was copied without being created, so both its create and
        // its enable hook run when the object is first switched on.
        copy.Find("Hidden")!.SetActive(true);
        Assert.Equal(new[] { "Hidden.create partial", "Hidden.enable" }, journal);
    }

    /// <summary>
    /// Does not override CopySettingsTo, so its setting stays behind and the copy has the default 0
    /// instead of 5.
    /// </summary>
    private sealed class Plain : Component
    {
        public int Setting { get; set; }
    }

    /// <summary>
    /// Recorder is built with a constructor argument, and the copy goes on without it. The one
    /// error names the component and the path of its object, and the child "Face" still arrives
    /// with its image.
    /// </summary>
    [Fact]
    public void A_component_that_copies_nothing_starts_fresh_and_one_that_cannot_be_made_is_left_out_with_one_line()
    {
        _original.AddComponent(new Plain { Setting = 5 });
        _original.AddComponent(new Recorder(new List<string>()));

        var copy = SceneObject.Instantiate(_original, _copies);

        Assert.Equal(0, copy.GetComponent<Plain>()!.Setting);
        Assert.Null(copy.GetComponent<Recorder>());
        var line = Assert.Single(Errors);
        Assert.Contains("Recorder on 'Canvas/Card'", line);
        Assert.NotNull(copy.Find("Face")!.GetComponent<Image>());
    }

    /// <summary>
    /// The exception comes while settings are being copied, when the new component already exists.
    /// That is why the copy still has a Faulty component.
    /// </summary>
    private sealed class Faulty : Component
    {
        protected internal override void CopySettingsTo(Component target, TreeCopy tree) => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void A_component_whose_copy_fails_is_reported_and_the_rest_is_copied()
    {
        _original.AddComponent<Faulty>();
        // Added after the faulty one, so it would be missing or unset if the failure ended the
        // copying of the remaining components.
        _original.AddComponent<BoxCollider>().Size = new Vector2(7, 7);

        var copy = SceneObject.Instantiate(_original, _copies);

        Assert.Contains("broken", Assert.Single(Errors));
        Assert.NotNull(copy.GetComponent<Faulty>());
        Assert.Equal(new Vector2(7, 7), copy.GetComponent<BoxCollider>()!.Size);
    }

    /// <summary>
    /// The target parent is part of the tree being copied. If the new object were met again while
    /// the children are walked, the copy would contain itself, Card/Face/Card/Face and so on.
    /// Expected is a single level: the new "Card" under "Face", with a "Face" that has no children.
    /// </summary>
    [Fact]
    public void A_tree_copied_into_itself_is_copied_once()
    {
        var face = _original.Find("Face")!;

        var copy = SceneObject.Instantiate(_original, face);

        Assert.Same(copy, face.FindChild("Card"));
        Assert.Equal(new[] { "Face" }, copy.Children.Select(c => c.Name));
        Assert.Empty(copy.Find("Face")!.Children);
    }

    /// <summary>
    /// The refusal comes before anything is attached, so the target parent stays empty. The message
    /// names the destroyed object.
    /// </summary>
    [Fact]
    public void A_destroyed_object_cannot_be_copied()
    {
        SceneObject.Destroy(_original);

        var error = Assert.Throws<InvalidOperationException>(() => SceneObject.Instantiate(_original, _copies));

        Assert.Contains("'Card' is destroyed", error.Message);
        Assert.Empty(_copies.Children);
    }
}
