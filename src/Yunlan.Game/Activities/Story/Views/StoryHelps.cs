using Yunlan.Engine.Rendering;
using Yunlan.Engine.Sprites;
using Yunlan.Engine.Templates;

namespace Yunlan.Game.Activities;

/// <summary>
/// The tutorial overlay on the guide layer: the dialog box, the pointing hand over the control to use, the
/// continue panel of an entry without a hand, and the skip button. Only its own controls take presses (the
/// continue panel while it shows, the skip button): the hand and the dialog let every press through, so the
/// control pointed at is pressed as usual. The hand follows its control each frame, and hides while that control
/// is not shown or lies under a window.
/// </summary>
public sealed class StoryHelps : Component
{
    public const string PATH = "StoryHelps";

    public Label msg = null!;
    public Node dialog = null!;
    public Node guideHand = null!;
    public GuideHandDir handDir = null!;
    public Node panel = null!;
    public Node panelTxt = null!;
    public Label skipLable = null!, conLable = null!;
    public Button skipBtn = null!, panelBtn = null!;
    public StoryModel model = null!;

    /// <summary>The entry drawn, null when none.</summary>
    public StoryVo? shown;
    /// <summary>The control the hand points at this frame, null when it is not on screen.</summary>
    public Node? target;

    /// <summary>The one overlay, made hidden under the guide layer on first use (null without a scene).</summary>
    public static StoryHelps? Ist => WinOpener.Make<StoryHelps>(PATH, Main.Ist?.guideLayer, hidden: true);

    /// <summary>Gap kept between the dialog box and the control pointed at.</summary>
    private const float GAP = 16;

    protected override void Awake()
    {
        model = StoryModel.Ist;
        skipLable.Text = "跳过引导 >>";
        conLable.Text = "点击屏蔽继续";
        skipBtn.OnClick += OnClickSkip;
        panelBtn.OnClick += Onclick;
    }

    public void Init()
    {
        model.Event_NextStep -= Onclick;
        model.Event_NextStep += Onclick;
        model.Event_LockGuide -= LockGuide;
        model.Event_LockGuide += LockGuide;
        model.Event_InitComplete -= StartGuide;
        model.Event_InitComplete += StartGuide;
        Node.SetActive(false);
        if (model.curStory is not null) StartGuide();
    }

    public void StartGuide()
    {
        if (model.isSkip) return;
        Show();
        SetData(model.curStory);
    }

    /// <summary>The next entry: after a report of the current one's step, or a tap on the continue panel.</summary>
    public void Onclick() => SetData(model.NextStory());

    public void LockGuide()
    {
        if (!model.isSkip) Show();
    }

    /// <summary>The skip button: the tutorial ends for the rest of the run.</summary>
    public void OnClickSkip()
    {
        model.isSkip = true;
        shown = null;
        Node.SetActive(false);
    }

    private void Show()
    {
        Node.SetActive(true);
        WinOpener.Front(Node);
    }

    /// <summary>Draws an entry: its dialog at its height, then its hand turned to point at the control, or the continue panel.</summary>
    public void SetData(StoryVo? vo)
    {
        shown = vo;
        if (vo is null || !vo.isLock)
        {
            Node.SetActive(false);
            return;
        }
        _hasDialog = vo.dialog.Length > 0;
        dialog.SetActive(_hasDialog);
        if (vo.dialog.Length > 0)
        {
            // Line breaks around an entry's text would only leave empty rows in a box that grows with its text.
            msg.Text = vo.dialog.Trim('\n');
            FitDialog();
        }
        dialog.Position = new Vector2(0, -vo.dialogY);
        if (!vo.HasHand)
        {
            guideHand.SetActive(false);
            panel.SetActive(true);
            panelTxt.SetActive(true);
            panelTxt.Position = new Vector2(0, -vo.dialogY + dialog.Size.Y / 2 + 44);
            target = null;
            return;
        }
        handDir.angle = HandAngle(vo.posX, vo.posY);
        guideHand.Position = new Vector2(vo.posX, -vo.posY);
        panel.SetActive(false);
        guideHand.SetActive(true);
        panelTxt.SetActive(false);
        Place();
    }

    /// <summary>The hand's direction from its place: up in the middle, sideways at the edges, down near the lower edge.</summary>
    public static float HandAngle(int posX, int posY)
    {
        bool low = posY < -520;
        if (posX < -280) return low ? 180 : 90;
        if (posX > 280) return low ? 270 : 0;
        return low ? 180 : 0;
    }

    protected override void Update(float dt)
    {
        handDir.time += dt;
        Place();
    }

    /// <summary>Puts the hand on the first control of the entry that is shown and pressable, and keeps the dialog off it.</summary>
    public void Place()
    {
        var vo = shown;
        if (vo is null || !vo.HasHand) return;
        target = FindTarget(vo);
        var me = Node.CanvasRect;
        if (target is null) guideHand.SetActive(false);
        else
        {
            guideHand.SetActive(true);
            var tip = TipOn(target.CanvasRect, handDir.angle);
            guideHand.Position = new Vector2(tip.X - (me.X + me.W / 2), tip.Y - (me.Y + me.H / 2));
        }
        PlaceDialog(vo, me);
    }
    /// <summary>
    /// Where the fingertip touches a control: from the centre a little towards the side the hand comes from, so the
    /// finger leaves the caption readable; a press there still lands on the control.
    /// </summary>
    public static Vector2 TipOn(RectF r, float angle)
    {
        float rad = angle * MathF.PI / 180f;
        var back = new Vector2(MathF.Sin(rad), MathF.Cos(rad));
        return new Vector2(r.X + r.W / 2 + back.X * r.W * TOUCH, r.Y + r.H / 2 + back.Y * r.H * TOUCH);
    }

    /// <summary>Share of the control's size between its centre and the fingertip.</summary>
    private const float TOUCH = 0.3f;

    /// <summary>The first of the entry's controls that is shown and that a press at its centre reaches.</summary>
    public Node? FindTarget(StoryVo vo)
    {
        var mask = Main.Ist?.maskTransform;
        var input = Node.Scene?.Input;
        if (mask is null || input is null) return null;
        foreach (var path in vo.targets)
        {
            var n = FirstShown(mask, path);
            if (n is null) continue;
            var r = n.CanvasRect;
            var hit = input.HitTest(new Vector2(r.X + r.W / 2, r.Y + r.H / 2));
            if (hit is not null && (hit == n || Inside(hit, n))) return n;
        }
        return null;
    }

    /// <summary>The first node along the path that is shown (of like-named siblings, the first shown one).</summary>
    private static Node? FirstShown(Node from, string path)
    {
        var parts = path.Split('/');
        Node? Walk(Node n, int i)
        {
            if (i == parts.Length) return n.ActiveInHierarchy ? n : null;
            foreach (var c in n.Children)
            {
                if (c.Name != parts[i] || !c.ActiveSelf) continue;
                var found = Walk(c, i + 1);
                if (found is not null) return found;
            }
            return null;
        }
        return Walk(from, 0);
    }

    private static bool Inside(Node n, Node ancestor)
    {
        for (var c = n.Parent; c is not null; c = c.Parent) if (c == ancestor) return true;
        return false;
    }

    /// <summary>
    /// The dialog stands at its entry's height unless it would hide the control pointed at (then it moves just below
    /// that control, or above it when the bottom bar leaves no room below), a button of the window that holds that
    /// control, or any other open window; then it
    /// takes the nearest height where it hides none of them (between the top bar and the foot of the screen). When no
    /// height is clear, the box is put away until there is room again; the hand still shows the way.
    /// </summary>
    private void PlaceDialog(StoryVo vo, RectF me)
    {
        if (!_hasDialog) return;
        float h = dialog.Size.Y, cy = me.Y + me.H / 2, cx = me.X + me.W / 2;
        var keep = KeepClear(me);
        if (target is not null) keep.Add(target.CanvasRect);
        float left = cx - DialogW / 2, right = cx + DialogW / 2;
        keep.RemoveAll(r => r.Right <= left || r.X >= right);

        float want = cy - vo.dialogY - h / 2;
        float lo = me.Y + UiKit.TopBar, hi = me.Bottom - h;
        // Over the control pointed at, the first choice is just below it (above it when the bottom bar leaves no room).
        if (target is not null)
        {
            var t = target.CanvasRect;
            if (want < t.Bottom + GAP && want + h > t.Y - GAP)
            {
                float below = t.Bottom + GAP;
                want = below + h <= me.Bottom - UiKit.BottomBar ? below : t.Y - GAP - h;
            }
        }
        var tops = new List<float> { want, lo, hi };
        foreach (var r in keep)
        {
            tops.Add(r.Bottom + GAP);
            tops.Add(r.Y - GAP - h);
        }
        float best = want;
        int bestHidden = int.MaxValue;
        float bestMove = float.MaxValue;
        foreach (var t0 in tops)
        {
            float t = Math.Clamp(t0, lo, hi);
            int hidden = 0;
            foreach (var r in keep)
                if (t < r.Bottom + GAP && t + h > r.Y - GAP) hidden++;
            float move = MathF.Abs(t - want);
            if (hidden < bestHidden || (hidden == bestHidden && move < bestMove))
            {
                best = t;
                bestHidden = hidden;
                bestMove = move;
            }
        }
        dialog.Position = new Vector2(0, best + h / 2 - cy);
        // A window that leaves no room for the box keeps every button in sight: the box waits until it closes.
        dialog.SetActive(bestHidden == 0);
    }

    /// <summary>The entry shown has a dialog (it may be put away while a window leaves no room for it).</summary>
    private bool _hasDialog;

    /// <summary>The layers whose windows keep their buttons in sight while the tutorial runs.</summary>
    private static IEnumerable<Node?> WindowLayers()
    {
        var m = Main.Ist;
        if (m is null) yield break;
        yield return m.winLayer;
        yield return m.msgLayer;
        yield return m.tipLayer;
    }

    /// <summary>
    /// What the box keeps clear of: in the window that holds the control pointed at and the windows under it (the
    /// ones the tutorial's own steps opened), the visible part of every button a press reaches; any window in
    /// front of those, or every window when the control is not in one, whole (its drawn extent, leaving out a veil
    /// across the canvas).
    /// </summary>
    public List<RectF> KeepClear(RectF me)
    {
        var list = new List<RectF>();
        var input = Node.Scene?.Input;
        if (input is null) return list;
        var open = new List<Node>();
        foreach (var layer in WindowLayers())
            if (layer is not null && layer.ActiveInHierarchy) open.AddRange(layer.Children.Where(w => w.ActiveSelf));
        int holder = target is null ? -1 : open.FindIndex(w => target == w || Inside(target, w));
        for (int i = 0; i < open.Count; i++)
        {
            if (i <= holder) Collect(open[i], me, input, list, null);
            else if (Extent(open[i], me) is { } all) list.Add(all);
        }
        return list;
    }

    /// <summary>The bounds of what a window draws, veils across the whole canvas width left out; null when it draws nothing.</summary>
    private static RectF? Extent(Node win, RectF me)
    {
        RectF? all = null;
        void Walk(Node n)
        {
            if (!n.ActiveSelf) return;
            var r = n.CanvasRect;
            bool veil = r.W >= me.W - 8;
            if (!veil && r.W > 0 && r.H > 0 && (n.GetComponent<Image>() is not null || n.GetComponent<Label>() is not null || n.GetComponent<Button>() is not null))
                all = all is { } a ? Union(a, r) : r;
            foreach (var c in n.Children) Walk(c);
        }
        Walk(win);
        return all;
    }

    private static RectF Union(RectF a, RectF b)
    {
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    private static void Collect(Node n, RectF me, InputRouter input, List<RectF> into, RectF? clip)
    {
        if (!n.ActiveSelf) return;
        var r = n.CanvasRect;
        var b = n.GetComponent<Button>();
        if (b is not null && b.IsEnabled && b.Interactable && r.W * r.H < me.W * me.H / 2)
        {
            var seen = clip is { } c ? Intersect(r, c) : r;
            if (seen.W > 0 && seen.H > 0)
            {
                var hit = input.HitTest(new Vector2(seen.X + seen.W / 2, seen.Y + seen.H / 2));
                if (hit is not null && (hit == n || Inside(hit, n))) into.Add(seen);
            }
        }
        var inner = n.ClipChildren ? (clip is { } c2 ? Intersect(r, c2) : r) : clip;
        foreach (var child in n.Children) Collect(child, me, input, into, inner);
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float r = MathF.Min(a.Right, b.Right), btm = MathF.Min(a.Bottom, b.Bottom);
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, btm - y));
    }

    /// <summary>The box grows with its text.</summary>
    private void FitDialog()
    {
        msg.Node.Size = new Vector2(DialogW - 56, 400);
        float h = MathF.Max(96, msg.PreferredHeight + 44);
        dialog.Size = new Vector2(DialogW, h);
        msg.Node.Size = new Vector2(DialogW - 56, h - 28);
    }

    private const float DialogW = 640;

    // ---- template ----

    public static void Register() => TemplateRegistry.Register(PATH, Build);

    /// <summary>
    /// The overlay over the whole canvas: the continue panel "panel" (a light veil that takes presses), the dialog
    /// box "dialog" with its text "msg", the caption "panelTxt", the hand "guideHand" with its turning part
    /// "handDir", and the skip button "skip" in the free part of the top bar.
    /// </summary>
    public static Node Build()
    {
        StoryArt.Define();
        var root = UiKit.Screen("StoryHelps");

        var panel = UiKit.Fill(root, "panel");
        panel.AddComponent(new Image { Color = new Color32(0, 0, 0, 130), RaycastTarget = true });
        var panelBtn = panel.AddComponent(new Button { PressScale = 1f });

        var dialog = UiKit.Box(root, "dialog", 0, 0, DialogW, 120);
        dialog.AddComponent(new Image { Sprite = StoryArt.Dialog, RaycastTarget = false });
        var msg = UiKit.Text(dialog, "msg", "", 0, 0, DialogW - 56, 92, Style.FontBody, Style.Text);
        msg.Outline = Style.Outline;
        msg.LineSpacing = 1.1f;

        var caption = UiKit.Box(root, "panelTxt", 0, 300, 280, 52);
        caption.AddComponent(new Image { Sprite = StoryArt.SkipPill, RaycastTarget = false });
        var con = UiKit.Text(caption, "conLable", "", 0, -1, 260, 48, Style.FontButton, Style.Gold);
        con.Outline = Style.Outline;
        con.Wrap = false;

        var hand = UiKit.Box(root, "guideHand", 0, 0, 2, 2);
        var dirNode = UiKit.Box(hand, "handDir", 0, 0, 2, 2);
        var dir = dirNode.AddComponent(new GuideHandDir());

        // The free stretch of the top bar between the level and the wallet.
        var skip = UiKit.Box(root, "skip", -72, -610, 150, 40);
        skip.AddComponent(new Image { Sprite = StoryArt.SkipPill, RaycastTarget = true });
        var skipBtn = skip.AddComponent(new Button());
        var skipTxt = UiKit.Text(skip, "skipLable", "", 0, -1, 140, 36, Style.FontSmall, Style.Text);
        skipTxt.Wrap = false;
        skipTxt.ShrinkToFit = true;

        root.AddComponent(new StoryHelps
        {
            msg = msg, dialog = dialog, guideHand = hand, handDir = dir, panel = panel, panelTxt = caption,
            skipLable = skipTxt, conLable = con, skipBtn = skipBtn, panelBtn = panelBtn,
        });
        return root;
    }
}

/// <summary>
/// The hand's turning part: the hand picture with its fingertip on this node's centre, turned by
/// <see cref="angle"/> degrees (0 points up, 90 left, 180 down, 270 right), nudging towards the control.
/// </summary>
public sealed class GuideHandDir : Component, IDrawable
{
    public float angle;
    /// <summary>Seconds shown, for the nudge.</summary>
    public float time;

    /// <summary>How far the nudge draws the hand back, in canvas units.</summary>
    private const float NUDGE = 12;

    public void Draw(DrawList list, Affine toCanvas, RectF clip, float alpha)
    {
        var def = SpriteRegistry.Get(StoryArt.Hand);
        if (def is null) return;
        var r = Node.Rect;
        var tip = toCanvas.Apply(new Vector2(r.W / 2, r.H / 2));
        float rad = angle * MathF.PI / 180f;
        // Back along the hand, away from the fingertip.
        float back = NUDGE * 0.5f * (1 - MathF.Cos(time * MathF.PI * 2 / 0.9f));
        var along = new Vector2(MathF.Sin(rad), MathF.Cos(rad));
        var at = tip + along * back;
        list.Add(new DrawItem
        {
            Kind = DrawKind.Sprite, Sprite = def.Name,
            Dest = new RectF(at.X, at.Y, StoryArt.HandW * toCanvas.Sx, StoryArt.HandH * toCanvas.Sy),
            Src = new RectF(0, 0, def.Width, def.Height),
            Origin = new Vector2(def.Width * StoryArt.TipX, 0),
            Rotation = -rad,
            Color = Color32.White.Fade(alpha), Clip = clip,
        });
    }
}
