namespace Yunlan.Game.Activities;

/// <summary>
/// The result of an arena duel: the win or fail picture, the two names and the rank before and after. Closing it
/// goes back to the arena window.
/// </summary>
public sealed class ArenaPkOver : Component
{
    public const string PATH = "UI/Arena/ArenaPkOver";
    public const string KEEP = "\n铂金段位以下失败不会降级";

    public Label msg = null!, nameText = null!, resultTxt = null!;
    public Button infoBtn = null!, okBtn = null!;
    public Button? closeArea;
    public Image winIcon = null!;
    public Node mask = null!;

    /// <summary>The one pop-up, made hidden under the window layer on first use (null without a scene).</summary>
    public static ArenaPkOver? Ist => WinOpener.Make<ArenaPkOver>(PATH, hidden: true);

    protected override void Awake()
    {
        okBtn.OnClick += Close;
        if (closeArea is not null) closeArea.OnClick += Close;
    }

    /// <summary>Shown by a result (not merely made): hiding it then goes back to the arena window.</summary>
    private bool _shown;

    protected override void OnEnable()
    {
        bool info = !string.IsNullOrEmpty(ArenaModRb.Ist.pvo?.lk);
        infoBtn.Node.SetActive(info);
        okBtn.Node.Position = new System.Numerics.Vector2(info ? 130 : 0, okBtn.Node.Position.Y);
    }

    protected override void OnDisable()
    {
        if (!_shown || Node.IsDestroyed) return;
        _shown = false;
        ArenaConKx.Ist.OpenView(1);
    }

    private void Close() => Node.SetActive(false);

    /// <summary>Shows a duel's result: 1 a win, else a loss; <paramref name="pkLv"/> the rank before.</summary>
    public static ArenaPkOver? Show(int win, int pkLv, string name)
    {
        var v = Ist;
        if (v is null) return null;
        v.Draw(win, pkLv, name);
        v._shown = true;
        WinOpener.Open<ArenaPkOver>(PATH);
        return v;
    }

    public void Draw(int win, int pkLv, string name)
    {
        var old = ArenaModRb.GetBasic(pkLv);
        nameText.Text = "<color=#00ff00>" + cfm.nickname + "</color>  vs  <color=#ff0000>" + name + "</color>";
        BaseRb_arena now;
        string note = "";
        if (win == 1)
        {
            mask.SetActive(false);
            winIcon.Sprite = ArenaArt.Win;
            resultTxt.Text = "胜利";
            resultTxt.Color = Style.Gold;
            now = ArenaModRb.GetBasic(old.id + 1);
        }
        else
        {
            mask.SetActive(true);
            winIcon.Sprite = ArenaArt.Fail;
            resultTxt.Text = "失败";
            resultTxt.Color = new Color32(200, 204, 214);
            if (old.lv >= 4) now = ArenaModRb.GetBasic(old.id - 1);
            else
            {
                now = old;
                note = KEEP;
            }
        }
        msg.Text = ArenaModRb.ColorName(old) + " >> " + ArenaModRb.ColorName(now) + note;
    }

    /// <summary>The template: a veil that closes it, the panel with "winIcon" and its "mask", the caption, "nameText", "msg", "infoBtn" and "okBtn".</summary>
    public static Node Build()
    {
        ArenaArt.Define();
        var root = UiKit.AreaScreen("ArenaPkOver");
        UiKit.Veil(root);
        var area = UiKit.Fill(root, "closeArea");
        area.RaycastTarget = true;
        var close = area.AddComponent(new Button { PressScale = 1f });
        UiKit.Panel(root, "bg", 0, 0, 600, 620);
        UiKit.Title(root, "title", "竞技场", 0, -266, 400);
        var icon = UiKit.Image(root, "winIcon", ArenaArt.Win, 0, -110, 220, 220);
        var mask = UiKit.Image(icon.Node, "mask", ArenaArt.Shade, 0, 0, 220, 220).Node;
        var result = UiKit.Text(root, "resultTxt", "", 0, 20, 300, 56, 44, Style.Gold);
        result.Outline = Style.Outline;
        var names = UiKit.Text(root, "nameText", "", 0, 80, 540, 40, Style.FontBody, Style.Text);
        var msg = UiKit.Text(root, "msg", "", 0, 150, 540, 90, Style.FontBody, Style.Text);
        msg.LineSpacing = 1.2f;
        var info = UiKit.Button(root, "infoBtn", "查看", -130, 250, 200, 64);
        var ok = UiKit.Button(root, "okBtn", "确定", 130, 250, 200, 64);
        root.AddComponent(new ArenaPkOver
        {
            msg = msg, nameText = names, resultTxt = result, infoBtn = info, okBtn = ok, closeArea = close, winIcon = icon, mask = mask,
        });
        return root;
    }
}
