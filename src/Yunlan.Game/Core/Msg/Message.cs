namespace Yunlan.Game.Core;

/// <summary>One toast: rises and fades, and removes itself when its animation reaches 0.9.</summary>
public sealed class Message : Component
{
    public Animator anims = null!;
    public Label msg = null!;
    public Image? bg;

    protected override void Awake() => anims.Play("show");

    public void SetText(string text)
    {
        msg.Text = text ?? "";
        // The pill covers the whole line, whatever the length of the text: the line shows the toast in its place.
        if (bg is not null) bg.Node.Size = new Vector2(MainWin.TASK_W, MainWin.TASK_H);
    }

    /// <summary>
    /// A toast stands on the task line, over its own opaque pill of the line's size: windows end above the line
    /// and the bottom bar begins below it, so a toast never lies on a window, a pop-up's text or the bar. A long
    /// text shrinks onto one line. A new toast takes the place of the one showing, so no toast lies on another.
    /// </summary>
    public const float BandY = MainWin.TASK_Y, Row = MainWin.TASK_H;
    /// <summary>Toasts showing at once at most; an older one gives way to a new one.</summary>
    public const int MaxShown = 1;

    /// <summary>Rows this toast has been pushed up by newer ones.</summary>
    public int lift;

    /// <summary>The drift of a toast over its life: in from a little below, then still on the line while it fades.</summary>
    private static readonly (float T, float Y)[] Rise = { (0f, 4), (0.15f, 0), (1.5f, 0) };

    public static float RiseAt(float seconds)
    {
        if (seconds <= Rise[0].T) return Rise[0].Y;
        for (int i = 1; i < Rise.Length; i++)
            if (seconds <= Rise[i].T)
            {
                var (t0, y0) = Rise[i - 1];
                var (t1, y1) = Rise[i];
                return y0 + (y1 - y0) * (seconds - t0) / (t1 - t0);
            }
        return Rise[^1].Y;
    }

    /// <summary>Puts the toast at its place: its row in the band (on the message layer) plus its rise.</summary>
    public void Place()
    {
        float band = Node.Parent is { } p && p == Main.Ist?.msgLayer ? BandY : 0;
        Node.Position = new Vector2(0, band - lift * Row + RiseAt(anims.NormalizedTime * 1.5f));
    }

    protected override void Update(float dt)
    {
        if (anims.NormalizedTime >= 0.9f)
        {
            Node.Destroy();
            return;
        }
        Place();
    }

    /// <summary>The template "Msg/Message": a dark pill "bg" and the text "msg".</summary>
    public static Node Build()
    {
        var root = new Node("Message") { Size = new Vector2(MainWin.TASK_W, MainWin.TASK_H) };
        var bg = UiKit.Image(root, "bg", SharedArt.ToastPill, 0, 0, 400, MainWin.TASK_H);
        var label = UiKit.Text(root, "msg", "", 0, 0, MainWin.TASK_W - 40, MainWin.TASK_H, Style.FontButton, Color32.White);
        label.Outline = Style.Outline;
        label.Wrap = false;
        label.ShrinkToFit = true;
        var anim = root.AddComponent(new Animator()).Add(new AnimClip("show", false,
            new Key(0f, null, new Vector2(0.9f, 0.9f), 1f),
            new Key(0.15f, null, Vector2.One, 1f),
            new Key(1.1f, null, Vector2.One, 1f),
            new Key(1.5f, null, Vector2.One, 0f)));
        root.AddComponent(new Message { anims = anim, msg = label, bg = bg });
        return root;
    }
}

/// <summary>The list of system lines; each line stays five seconds.</summary>
public sealed class SystemMessage : Component
{
    protected override void Awake() => MessageModel.Event_SystemMessage += AddMessage;

    protected override void OnDestroy() => MessageModel.Event_SystemMessage -= AddMessage;

    public void AddMessage(string msg)
    {
        var obj = ResourceManager.Ist.Load(ResourceType.Root, "Msg/SystemMessageItem", Node);
        if (obj is null) return;
        obj.SetAsLastSibling();
        obj.Position = Vector2.Zero;
        obj.GetComponent<SystemMsgItem>()?.MessageShow(msg);
        // On a layer the column keeps in front; inside the battle scene it keeps its place under the scene's buttons.
        if (Node.Parent == Main.Ist?.menuLayer) Node.SetAsLastSibling();
    }

    public const string NAME = "SystemMessage";

    /// <summary>Width of a line: the free middle of the battle scene, between its left buttons and the auto toggle.</summary>
    public const float LineW = 400;

    /// <summary>
    /// The list as the main screen carries it: a column near the top of the battle scene, under the stage title.
    /// It starts on the home menu's layer, under every window; the battle scene takes it in under its own buttons
    /// (<c>BattleView.TakeSystemLines</c>), so a line never lies on a window's text, a button or a bubble.
    /// </summary>
    public static SystemMessage Create(Node parent)
    {
        var n = parent.AddChild(new Node(NAME));
        n.AnchorMin = n.AnchorMax = new Vector2(0.5f, 0);
        n.Pivot = new Vector2(0.5f, 0);
        n.Size = new Vector2(LineW, 0);
        n.Position = new Vector2(0, 210);
        n.AddComponent(new LayoutGroup { Kind = LayoutKind.Vertical, Spacing = 6, CenterCross = true });
        return n.AddComponent(new SystemMessage());
    }
}

/// <summary>One system line: removes itself five seconds after it appears.</summary>
public sealed class SystemMsgItem : Component
{
    public const float LIFE = 5f;
    public Label msg = null!;

    protected override void Start() => Invoke(Dispose, LIFE);

    public void MessageShow(string str) => msg.Text = str ?? "";

    public void Dispose() => Node.Destroy();

    /// <summary>The template "Msg/SystemMessageItem".</summary>
    public static Node Build()
    {
        var root = new Node("SystemMessageItem") { Size = new Vector2(SystemMessage.LineW, 44) };
        UiKit.Image(root, "bg", SharedArt.Toast, 0, 0, SystemMessage.LineW, 44);
        var label = UiKit.Text(root, "msg", "", 0, 0, SystemMessage.LineW - 24, 40, Style.FontSmall, Style.Gold);
        label.Outline = Style.Outline;
        label.Wrap = false;
        label.ShrinkToFit = true;
        root.AddComponent(new SystemMsgItem { msg = label });
        return root;
    }
}

/// <summary>
/// The power counter: counts from the old to the new combat power in about a second, then shows the green
/// gain beside the figure and hides itself 1.5 s later. It stands in the top bar's power row, in place of the
/// bar's own figure (hidden while the counter shows), clear of the level, the gold and the gems; a figure too
/// long for the row is drawn smaller.
/// </summary>
public sealed class PowerChange : Component
{
    public const float HIDE_DELAY = 1.5f;
    /// <summary>The row the counter has in the top bar, and the room its figures may take.</summary>
    public const float RowW = 310, RowH = 34, Room = RowW - 16;
    public NumContainer numPic = null!;
    public NumContainer addNum = null!;
    public Node addObj = null!;
    /// <summary>The figures' row, scaled down when they need more than the room.</summary>
    public Node row = null!;
    public long curPower, targetPower, speed;

    protected override void Awake()
    {
        MessageModel.Event_PowerChange += Change;
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        MessageModel.Event_PowerChange -= Change;
        BarFigure(true);
    }

    /// <summary>The top bar's own power figure, hidden while the counter stands over it.</summary>
    private static void BarFigure(bool shown)
    {
        var bar = MainUIConKx.Ist.mainTopUI;
        if (bar is not null && !bar.Node.IsDestroyed) bar.power.Node.SetActive(shown);
    }

    public void Change(PowerChangeVo vo)
    {
        if (vo.oldPower >= vo.newPower) return;
        CancelInvoke(nameof(Hide));
        Node.SetActive(true);
        BarFigure(false);
        curPower = vo.oldPower - speed;
        targetPower = vo.newPower;
        speed = targetPower - curPower;
        numPic.SetNumber(curPower, NumberType.Power);
        addNum.SetNumber(speed, NumberType.Green);
        addObj.SetActive(false);
        Fit();
    }

    protected override void Update(float dt)
    {
        if (curPower >= targetPower) return;
        curPower += (long)(dt * (float)speed) + 1;
        if (curPower >= targetPower)
        {
            curPower = targetPower;
            speed = 0;
            Invoke(Hide, HIDE_DELAY);
            ShowAdd();
        }
        numPic.SetNumber(curPower, NumberType.Power);
    }

    /// <summary>Puts the green gain right of the figure, on its row.</summary>
    public void ShowAdd()
    {
        numPic.SetNumber(curPower, NumberType.Power);
        Scene.ForceLayout(numPic.Node);
        addObj.Position = new Vector2(numPic.Node.Position.X + numPic.Node.Width + 10, 0);
        addObj.SetActive(true);
        Scene.ForceLayout(addObj);
        Fit();
    }

    /// <summary>Scales the row so the figure and the gain shown fit the room.</summary>
    private void Fit()
    {
        Scene.ForceLayout(numPic.Node);
        float w = numPic.Node.Width;
        if (addObj.ActiveSelf)
        {
            Scene.ForceLayout(addObj);
            w = addObj.Position.X - numPic.Node.Position.X + addObj.Width;
        }
        float k = w > Room ? Room / w : 1f;
        row.Scale = new Vector2(k, k);
    }

    public void Hide()
    {
        Node.SetActive(false);
        BarFigure(true);
    }

    /// <summary>The template "Msg/PowerChange": "numPic", and "addObj" holding the arrow and "addNum", on one row.</summary>
    public static Node Build()
    {
        var root = new Node("PowerChange") { Size = new Vector2(RowW, RowH) };
        UiKit.Image(root, "bg", SharedArt.Toast, 0, 0, RowW, RowH);
        UiKit.Image(root, "glow", SharedArt.Glow, -70, 0, 160, RowH - 6, new Color32(255, 210, 90, 90));
        // The row's left edge is its pivot, so a smaller scale keeps the figure at the row's start.
        var row = UiKit.Box(root, "row", -Room / 2, 0, Room, RowH);
        row.Pivot = new Vector2(0, 0.5f);
        var num = NumContainer.Create(row, "numPic", -Room / 2, 0, 12, 30);
        num.Node.Pivot = new Vector2(0, 0.5f);
        var add = UiKit.Box(row, "addObj", 0, 0, 0, 26);
        add.Pivot = new Vector2(0, 0.5f);
        add.AddComponent(new LayoutGroup { Kind = LayoutKind.Horizontal, Spacing = 2, CenterCross = true });
        UiKit.Image(add, "arrow", SharedArt.ArrowUp, 0, 0, 18, 22);
        var addNum = NumContainer.Create(add, "addNum", 0, 0, 10, 26);
        add.SetActive(false);
        root.AddComponent(new PowerChange { numPic = num, addNum = addNum, addObj = add, row = row });
        return root;
    }
}
