/*
 * Shows one dungeon row as a list cell and starts its fight. SetData binds a row and fills the
 * labels and reward cells; OnClick hands that row to DunLevelMould, which decides whether the
 * fight may begin. Build makes the node template that carries the component.
 */
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>One level-boss dungeon: its name, the level that opens it, what a win pays and the enter button.</summary>
public sealed class DunLevelItem : CellItem
{
    public const string PATH = "UI/DunLevel/DunLevelItem";
    public const float W = 620, H = 200;
    /// <summary>Reward cells are shown at this share of their size.</summary>
    public const float RewardScale = 0.9f;

    public Label nameTxt = null!, lvTxt = null!;
    public Node rewards = null!;
    public Button btn = null!;
    public CellList<MixItem> cellList = new(ResourceType.Root, MixItem.PATH);
    public Base_dunLevel? row;

    protected override void Awake() => btn.OnClick += OnClick;

    protected override void OnDestroy() => cellList.Dispose();

    public void SetData(Base_dunLevel data)
    {
        row = data;
        // A cell can be bound again, so the rewards of the row before are cleared first.
        cellList.Clear();
        if (data.drops is not null)
        {
            foreach (var d in data.drops)
            {
                // Skips the same malformed entries as the payout in DunLevelMould, so the cells
                // match what a win pays.
                if (d is null || d.Length < 2) continue;
                var cell = cellList.CreateItem(rewards);
                cell.Node.Scale = new Vector2(RewardScale, RewardScale);
                cell.SetData(new MixVo { gvo = new GoodsVo(d[0], d[1]) });
            }
        }
        nameTxt.Text = data.name ?? "";
        lvTxt.Text = string.Format(CultureInfo.InvariantCulture, "解锁等级:{0}", data.lv);
        TaskArt.SetButton(btn, HeroModRb.HeroLv >= data.lv);
    }

    public void OnClick()
    {
        // The level is checked here because IntoBoss tests only the row's own validity and the
        // day's count.
        if (row is null || HeroModRb.HeroLv < row.lv) return;
        if (!DunLevelMould.Ist.IntoBoss(row)) return;
        // Reached only once the fight has been accepted; a refusal leaves the panel open.
        BossConKx.Ist.CloseView();
        SoundBase.Ist.PlaySound(SoundBase.Ist.click);
    }

    /// <summary>
    /// With no row bound, OnClick does nothing until SetData runs again.
    /// </summary>
    protected override void OnHide() => row = null;

    /// <summary>The template: "nameTxt", "lvTxt", the reward row "rewards" and the enter button "btn".</summary>
    public static Node Build()
    {
        var root = new Node("DunLevelItem") { Size = new Vector2(W, H) };
        root.AddComponent(new Image { Sprite = SharedArt.Field, Color = new Color32(255, 255, 255, 210) });
        var name = UiKit.Text(root, "nameTxt", "", -190, -74, 220, 36, Style.FontBody, Style.Gold, HAlign.Left);
        name.Outline = Style.Outline;
        name.Wrap = false;
        name.ShrinkToFit = true;
        var lv = UiKit.Text(root, "lvTxt", "", 20, -74, 180, 30, Style.FontSmall, Style.Text, HAlign.Left);
        var cellW = ItemCellArt.CellW * RewardScale;
        // The centre lies two cell widths right of -300, half of the four-cell width, so the left
        // edge stays at x = -300 for any cell size.
        var rewards = UiKit.Box(root, "rewards", -300 + 2 * cellW, 18, 4 * cellW, ItemCellArt.CellH * RewardScale);
        rewards.AddComponent(new LayoutGroup { Kind = LayoutKind.Grid, Columns = 4, FitContent = false, CellSize = new Vector2(cellW, ItemCellArt.CellH * RewardScale) });
        var b = UiKit.Button(root, "btn", "挑战", 236, 10, 130, 64);
        root.AddComponent(new DunLevelItem { nameTxt = name, lvTxt = lv, rewards = rewards, btn = b });
        return root;
    }
}
