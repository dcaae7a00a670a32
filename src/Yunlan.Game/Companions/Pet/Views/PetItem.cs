/*
 * Draws one pet cell from a PetVo and reports presses on it. Build makes the nodes, hands their
 * references to the component and draws it empty; after that SetData takes each new pet, or null,
 * and passes a real pet on to Draw. A press runs from the button through OnClick to the listeners
 * of Event_OnClick, which receive the cell and can read its pet with GetData. The selection frame
 * is separate state that SetData leaves as it was, so the owner has to set it with ShowSelect.
 */
using Yunlan.Game.Items;

namespace Yunlan.Game.Companions;

/// <summary>
/// One place of the pet bag: the pet's head in its grade frame, its name, the fighting and lock marks, the grade
/// ("D" to "S" as a letter mark, "SS" and up as a filled bar with the grade name) and the selection frame.
/// </summary>
public sealed class PetItem : CellItem
{
    public const string PATH = "UI/Pet/PetItem";
    public const float W = 120, H = 150;

    public EventType<PetItem>? Event_OnClick;
    public Label nameTxt = null!;
    public Image icon = null!;
    public Image colorBg = null!;
    /// <summary>Fighting mark.</summary>
    public Node flag = null!;
    /// <summary>Grade marks for "D" to "S".</summary>
    public Label[] color_s = Array.Empty<Label>();
    /// <summary>The grade bar of "SS" and above.</summary>
    public Image sss = null!;
    public Label sTxt = null!;
    public Node lockIcon = null!;
    public Node selbox = null!;
    public Button button = null!;
    /// <summary>Plays the pet click on a press (not inside an evolution candidate).</summary>
    public bool clickSound = true;
    public PetVo? vo;

    protected override void Awake() => button.OnClick += OnClick;

    public PetVo? GetData() => vo;

    public void SetData(PetVo? data)
    {
        // Clears the letter marks first: Draw turns on at most one, so a cell reused for a pet of
        // another grade would otherwise show two.
        foreach (var m in color_s) m.Node.SetActive(false);
        vo = data;
        if (data is null)
        {
            nameTxt.Text = "";
            colorBg.Sprite = PetViewArt.Empty;
            icon.Sprite = PetViewArt.Empty;
            icon.Node.SetActive(false);
            sss.FillAmount = 0;
            // The parent is the bar's backing, so this hides both. The label sTxt hangs on the
            // root and has to be emptied by itself.
            sss.Node.Parent!.SetActive(false);
            sTxt.Text = "";
            flag.SetActive(false);
            lockIcon.SetActive(false);
            return;
        }
        Draw(data);
    }

    private void Draw(PetVo p)
    {
        var c = p.GetZZColor();
        nameTxt.Text = ColorUtil.SetTextStrColor(PetViewArt.Name(p), c);
        colorBg.Sprite = ItemCellArt.Frame((int)c);
        icon.Sprite = PetViewArt.Head(p.basic.icon);
        icon.Node.SetActive(true);
        flag.SetActive(p.pos > 0);
        // Grades 0 to 4 show a letter mark, and a negative grade falls back to mark 0. Both
        // branches set the bar, its backing and sTxt, so nothing of the previous pet stays.
        if (p.qua <= 4)
        {
            sss.FillAmount = 0;
            sss.Node.Parent!.SetActive(false);
            sTxt.Text = "";
            color_s[Math.Max(0, p.qua)].Node.SetActive(true);
        }
        else
        {
            sss.Node.Parent!.SetActive(true);
            // Grade 5 fills (5 - 3) * 0.19 = 0.38 of the bar, grade 6 fills 0.57, and 7 or more
            // fills it whole.
            sss.FillAmount = p.qua <= 6 ? (p.qua - 3) * 0.19f : 1f;
            sTxt.Text = PetMould.ZZName(p.qua);
        }
        lockIcon.SetActive(p.isLock > 0);
    }

    public void ShowSelect(bool on) => selbox.SetActive(on);

    public void OnClick()
    {
        Event_OnClick?.Invoke(this);
        if (clickSound) SoundBase.Ist.PlaySound(SoundBase.Ist.petClick);
    }

    /// <summary>
    /// Drops only the reference: the picture stays as drawn, and GetData gives null until SetData
    /// is called again.
    /// </summary>
    protected override void OnHide() => vo = null;

    /// <summary>The cell: frame "colorBg", head "icon", "nameTxt", marks "flag", "lockIcon", "color_s0".."color_s4", bar "sssBg/sss" with "sTxt", frame "selbox".</summary>
    public static Node Build()
    {
        // Makes sure the sprites named below are registered, even if PetViewArt.Register has not
        // run.
        PetViewArt.Define();
        var root = new Node("PetItem") { Size = new Vector2(W, H) };
        root.AddComponent(new Image { Color = Color32.Clear, RaycastTarget = true });
        var btn = root.AddComponent(new Button());
        const float fy = -22;
        var frame = UiKit.Image(root, "colorBg", PetViewArt.Empty, 0, fy, 100, 100);
        var head = UiKit.Image(root, "icon", null, 0, fy, 84, 84);
        head.PreserveAspect = true;
        var sel = UiKit.Image(root, "selbox", PetViewArt.SelBox, 0, fy, 110, 110).Node;
        sel.SetActive(false);
        var flag = UiKit.Image(root, "flag", PetViewArt.Flag, -36, fy - 36, 32, 32).Node;
        var lockIcon = UiKit.Image(root, "lockIcon", PetViewArt.Lock, 36, fy + 34, 28, 28).Node;
        var marks = new Label[5];
        // The marks share one spot and start hidden, so no more than one may be active at a time.
        for (int q = 0; q < 5; q++)
        {
            var m = UiKit.Text(root, "color_s" + q, PetMould.ZZName(q), 34, fy - 34, 36, 30, Style.FontBody, ColorUtil.GetColor((COLOR_TYPE)q));
            m.Outline = Style.Outline;
            m.Node.SetActive(false);
            marks[q] = m;
        }
        var barBack = UiKit.Image(root, "sssBg", PetViewArt.GradeBarBack, 0, fy + 38, 84, 14).Node;
        var bar = UiKit.Image(barBack, "sss", PetViewArt.GradeBar, 0, 0, 84, 14);
        var sText = UiKit.Text(root, "sTxt", "", 30, fy - 34, 80, 30, Style.FontSmall, ColorUtil.GetColor(COLOR_TYPE.red));
        sText.Outline = Style.Outline;
        sText.Wrap = false;
        sText.ShrinkToFit = true;
        var name = UiKit.Text(root, "nameTxt", "", 0, fy + 72, W + 4, 30, Style.FontSmall, Style.Text);
        name.Outline = Style.Outline;
        name.Wrap = false;
        name.ShrinkToFit = true;
        var item = root.AddComponent(new PetItem
        {
            button = btn, colorBg = frame, icon = head, selbox = sel, flag = flag, lockIcon = lockIcon, color_s = marks,
            sss = bar, sTxt = sText, nameTxt = name,
        });
        item.SetData(null);
        return root;
    }
}
