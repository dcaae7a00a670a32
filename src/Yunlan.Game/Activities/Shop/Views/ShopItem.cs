using Yunlan.Engine.Templates;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>
/// One shop offer: the goods cell, its name in its quality colour, the count, the price with its currency and the
/// buy button. A mystery offer sells one unit, once; a fixed-shop offer opens the quantity picker up to what the
/// balance pays. A purchase that cannot be paid says why and plays no purchase sound.
/// </summary>
public sealed class ShopItem : CellItem
{
    public const string PATH = "UI/Shop/ShopItem";
    public const float W = 620, H = 156;

    public Label nameTxt = null!, num = null!, price1 = null!, btnTxt = null!;
    public GoodsItem item = null!;
    public Button btn = null!;
    public Image image = null!;
    public ShopVo? vo;
    public GoodsVo? goods;
    public int max_num;

    protected override void Awake() => btn.OnClick += OnClickBuy;

    public void SetData(ShopVo data)
    {
        vo = data;
        var b = data.basic;
        goods = new GoodsVo(b.gid, b.num);
        item.showNum = false;
        item.num.Text = "";
        item.SetData(goods);
        item.txt.Text = "";
        nameTxt.Text = "<color=" + ColorUtil.GetColorStr((COLOR_TYPE)goods.basic.color) + ">" + goods.basic.name + "</color>";
        num.Text = "数量:" + b.num;
        image.Sprite = GoodsArt.SpriteName(b.type == 3 ? G_TYPE_ID.BOX_ID : b.ptype);
        long balance = ShopModRb.Balance(b);
        price1.Text = "x" + NumberUtil.Wan(b.price);
        price1.Color = balance < b.price ? Style.Red : Style.Text;
        max_num = ShopModRb.MaxNum(b);
        if (b.type == 1)
        {
            bool bought = data.state != 0;
            btnTxt.Text = bought ? "已购买" : "购买";
            TaskArt.SetButton(btn, !bought);
        }
        else
        {
            btnTxt.Text = "购买";
            TaskArt.SetButton(btn, true);
        }
    }

    /// <summary>A mystery offer buys at once; any other opens the quantity picker first.</summary>
    public void OnClickBuy()
    {
        var v = vo;
        if (v is null) return;
        if (v.basic.type == 1)
        {
            TryBuy(v, 1);
            return;
        }
        int code = ShopModRb.Ist.Check_Buy(v, 1);
        if (code != ShopModRb.BUY_OK)
        {
            MessageModel.Show(ShopModRb.RefuseText(v, code));
            return;
        }
        SetNum.mEvent_ok = null;
        SetNum.mEvent_ok += OnNum;
        SetNum.Show(1, 1, 1, max_num);
    }

    private void OnNum(int n)
    {
        var v = vo;
        if (n <= 0 || v is null || max_num <= 0) return;
        TryBuy(v, n);
    }

    /// <summary>Buys and plays the purchase sound, or says why the purchase was refused.</summary>
    private static void TryBuy(ShopVo v, int n)
    {
        var m = ShopModRb.Ist;
        int code = m.Check_Buy(v, n);
        if (code == ShopModRb.BUY_OK && m.Buy(v, n))
        {
            SoundBase.Ist.PlaySound(SoundBase.Ist.buy);
            return;
        }
        MessageModel.Show(ShopModRb.RefuseText(v, code == ShopModRb.BUY_OK ? ShopModRb.BUY_SHORT : code));
    }

    protected override void OnHide()
    {
        vo = null;
        goods = null;
    }

    /// <summary>The template: the goods cell "item", "nameTxt", "num", the price icon "image" and "price1", the button "btn".</summary>
    public static Node Build()
    {
        var root = new Node("ShopItem") { Size = new Vector2(W, H) };
        root.AddComponent(new Image { Sprite = SharedArt.Field, Color = new Color32(255, 255, 255, 210) });
        var cell = TemplateRegistry.Build(GoodsItem.PATH) ?? throw new InvalidOperationException("no template " + GoodsItem.PATH);
        cell.Name = "item";
        // The goods cell's frame stands above its centre: lower the cell so that the frame is centred in the row.
        cell.Scale = new Vector2(0.95f, 0.95f);
        cell.Position = new Vector2(-240, -ItemCellArt.FrameY * cell.Scale.Y);
        root.AddChild(cell);
        var name = UiKit.Text(root, "nameTxt", "", -40, -44, 260, 36, Style.FontBody, Style.Text, HAlign.Left);
        name.Wrap = false;
        name.ShrinkToFit = true;
        var count = UiKit.Text(root, "num", "", -40, 2, 260, 32, Style.FontSmall, Style.TextDim, HAlign.Left);
        var icon = UiKit.Image(root, "image", GoodsArt.SpriteName(G_TYPE_ID.GOLD_ID), -150 + 130, 48, 40, 40);
        // The price starts a small gap right of its currency icon.
        var price = UiKit.Text(root, "price1", "", 76, 48, 150, 34, Style.FontBody, Style.Text, HAlign.Left);
        price.Wrap = false;
        var b = UiKit.Button(root, "btn", "购买", 220, 0, 150, 64);
        root.AddComponent(new ShopItem
        {
            item = cell.GetComponent<GoodsItem>()!, nameTxt = name, num = count, image = icon, price1 = price,
            btn = b, btnTxt = UiKit.Caption(b),
        });
        return root;
    }
}
