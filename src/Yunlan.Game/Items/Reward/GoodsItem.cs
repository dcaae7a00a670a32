namespace Yunlan.Game.Items;

/// <summary>
/// The cell of one goods stack: quality frame, picture, name and count, and a glow for colours above purple.
/// Which texts it shows is set by the template that holds it.
/// </summary>
public sealed class GoodsItem : CellItem
{
    public const string PATH = "UI/Goods/GoodsItem";

    public EventType<GoodsItem>? Event_OnClick;
    public Image colorBg = null!;
    public Image pic = null!;
    /// <summary>Name text.</summary>
    public Label txt = null!;
    /// <summary>Count text.</summary>
    public Label num = null!;
    public Button? button;
    public bool showName = true, showNum = true, showPicture = true, showTips = true;
    /// <summary>Shows the short number alone instead of "数量:" and the count.</summary>
    public bool OnlyNum;
    public GoodsVo? vo;
    public Node? ui_effect;
    public int oldColor;

    protected override void Awake()
    {
        if (button is not null) button.OnClick += OnClick;
    }

    public void SetData(GoodsVo? data)
    {
        vo = data;
        if (data is null)
        {
            colorBg.Node.SetActive(false);
            pic.Node.SetActive(false);
            num.Text = "";
            txt.Text = "";
            HideEffect();
            return;
        }
        var row = data.basic;
        if (showPicture)
        {
            colorBg.Sprite = ItemCellArt.Frame(row.color);
            pic.Sprite = GoodsArt.SpriteName(row.icon);
            colorBg.Node.SetActive(true);
            pic.Node.SetActive(true);
        }
        else
        {
            colorBg.Sprite = null;
            pic.Sprite = null;
            colorBg.Node.SetActive(false);
            pic.Node.SetActive(false);
        }
        if (showName)
        {
            txt.Text = row.name;
            txt.Color = ItemCellArt.TextColor(row.color);
        }
        if (showNum)
        {
            num.Text = OnlyNum ? NumberUtil.Wan(data.num) : "数量:" + data.num;
            FitCount();
        }
        if (row.color > 3) ShowEffect(row.color);
        else HideEffect();
    }

    /// <summary>
    /// Keeps a long count inside the frame: the count line keeps its right end at the frame's inner edge and is
    /// drawn smaller when its text is wider than the frame, so it never reaches the neighbouring cell's count.
    /// </summary>
    private void FitCount()
    {
        const float room = ItemCellArt.FrameSize - 8;
        var n = num.Node;
        n.Pivot = new Vector2(1, 0.5f);
        n.Size = new Vector2(room, n.Size.Y);
        n.Position = new Vector2(ItemCellArt.FrameSize / 2 - 4, n.Position.Y);
        float w = num.PreferredWidth;
        float k = w > room ? room / w : 1f;
        n.Scale = new Vector2(k, k);
    }

    /// <summary>Held over needed: red when short, green otherwise.</summary>
    public void SetNum(int _num, int allnum)
        => num.Text = ColorUtil.SetTextStrColor(allnum + "/" + _num, allnum < _num ? COLOR_TYPE.red : COLOR_TYPE.green);

    public GoodsVo? GetData() => vo;

    /// <summary>The glow of a colour, loaded under the cell over the frame; a new colour replaces the old glow.</summary>
    public void ShowEffect(int color)
    {
        if (ui_effect is not null && color != oldColor)
        {
            ui_effect.Destroy();
            ui_effect = null;
        }
        oldColor = color;
        if (ui_effect is null)
        {
            ui_effect = ResourceManager.Ist.Load(ResourceType.Root, ItemCellArt.EffectPath(color), Node);
            if (ui_effect is null) return;
            ui_effect.Position = colorBg.Node.Position;
            // Behind the count and the name, over the frame and the picture.
            ui_effect.SetSiblingIndex(pic.Node.SiblingIndex + 1);
        }
        ui_effect.SetActive(true);
    }

    public void HideEffect() => ui_effect?.SetActive(false);

    public void OnClick()
    {
        if (showTips && vo is not null) GoodsTip.Ist?.Show(vo);
        Event_OnClick?.Invoke(this);
    }

    protected override void OnHide() => vo = null;

    /// <summary>The template: frame "colorBg", picture "pic", count "num" in the frame's corner and name "txt" below.</summary>
    public static Node Build()
    {
        var root = new Node("GoodsItem") { Size = new Vector2(ItemCellArt.CellW, ItemCellArt.CellH) };
        var cell = ItemCellArt.BuildCell(root, out var frame, out var picture, out var name, out var count);
        root.AddComponent(new GoodsItem { colorBg = frame, pic = picture, txt = name, num = count, button = cell });
        return root;
    }
}
