/*
 * Displays rewards that the box model has already granted, so closing the window loses nothing.
 * The two OpenPView overloads set the list and UpdateRbView rebuilds the cells from it. The advert
 * button's active state doubles as the record that an offer is open: it decides whether a
 * background tap closes the window and whether OnClickAdv reacts, and ExtraReward turns it off.
 */
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Activities;

/// <summary>
/// The box result pop-up: one reward cell per entry. After a ten-draw it offers three more draws for a
/// rewarded video (once per ten-draw); the close button and the "确定" button always close it, a tap beside
/// the panel closes it while no offer is showing.
/// </summary>
public sealed class BoxRewardView : Component
{
    public const string PATH = "UI/Box/BoxRewardView";
    public const string ASK = "观看广告可额外获得3个奖励,是否观看?";

    public Node layout = null!;
    public Button advBtn = null!, okBtn = null!, closeBtn = null!, bgBtn = null!;
    public CellList<MixItem> cellList = new(ResourceType.Root, MixItem.PATH);
    public List<MixVo>? list;

    public static BoxRewardView? Ist => WinOpener.Make<BoxRewardView>(PATH, hidden: true);

    protected override void Awake()
    {
        advBtn.OnClick += OnClickAdv;
        okBtn.OnClick += Hide;
        closeBtn.OnClick += Hide;
        // While the offer shows, a tap on the background is ignored, so a stray touch does not
        // discard it.
        bgBtn.OnClick += () => { if (!advBtn.Node.ActiveSelf) Hide(); };
    }

    protected override void OnEnable() => SoundBase.Ist.PlaySound(SoundBase.Ist.openBox);

    protected override void OnDisable() => cellList.Clear();

    protected override void OnDestroy() => cellList.Dispose();

    public void Hide() => Node.SetActive(false);

    /// <summary>
    /// The window is reused, so the button from an earlier ten-draw must be hidden here.
    /// </summary>
    public void OpenPView(MixVo entry)
    {
        advBtn.Node.SetActive(false);
        list = new List<MixVo> { entry };
        UpdateRbView();
    }

    public void OpenPView(List<MixVo> l)
    {
        list = l;
        UpdateRbView();
        // A ten-draw sets playTimes to 10, so a full list of ten shows the offer. Draws that yield
        // nothing are left out of the list, and nine entries show none. The second test rejects an
        // empty list while playTimes is still 0.
        advBtn.Node.SetActive(l.Count == BoxModRb.Ist.playTimes && l.Count >= 10);
        Server.Check_UpData();
    }

    public void UpdateRbView()
    {
        cellList.Clear();
        if (list is null || list.Count == 0) return;
        foreach (var vo in list) cellList.CreateItem(layout).SetData(vo);
        WinOpener.Front(Node);
    }

    public void OnClickAdv()
    {
        if (!advBtn.Node.ActiveSelf) return;
        // A setting above 0 skips the question and starts the video at once.
        if (SettingModRb.auto_box_adv > 0)
        {
            PlayAdvert();
            return;
        }
        Alert.mEvent_onclick += type => { if (type == AlertType.yes) PlayAdvert(); };
        Alert.Show(ASK, "观看", "不看");
    }

    private void PlayAdvert()
    {
        var ad = AdvertModel.Ist;
        // Earlier handlers are cleared first, so that ExtraReward is not attached twice and paid
        // twice for one video.
        ad.ClearEvent();
        ad.Event_AdvertOk += ExtraReward;
        ad.Play(AdvertType.box);
    }

    /// <summary>The video's reward: three more draws, added to the shown list; the offer goes.</summary>
    public void ExtraReward()
    {
        // The goods are granted and saved by this call, even if the window was closed meanwhile;
        // only the redraw depends on it being open. With three draws the special tenth-draw rule
        // does not apply.
        var more = BoxModRb.Ist.OpenBoxAddGoods(3);
        list ??= new List<MixVo>();
        list.AddRange(more);
        advBtn.Node.SetActive(false);
        if (Node.ActiveSelf) UpdateRbView();
    }

    public static Node Build()
    {
        var root = UiKit.Screen("BoxRewardView");
        var bg = root.AddComponent(new Image { Color = Style.Veil, RaycastTarget = true });
        var bgBtn = root.AddComponent(new Button { PressScale = 1f });
        var win = UiKit.Box(root, "win", 0, -62, 660, 760);
        UiKit.Panel(win, "bg", 0, 0, 660, 760);
        UiKit.Title(win, "title", "获得奖励", 0, -380 + 44, 500);
        var close = UiKit.CloseButton(win, "closeBtn", 290, -340);
        var layout = UiKit.Box(win, "layout", 0, -30, 640, 500);
        // With five columns, ten rewards fill two rows and the thirteen after a video take three.
        layout.AddComponent(new LayoutGroup { Kind = LayoutKind.Grid, CellSize = new System.Numerics.Vector2(ItemCellArt.CellW, ItemCellArt.CellH), GridSpacing = new System.Numerics.Vector2(16, 12), Columns = 5, CenterCross = true });
        var adv = UiKit.Button(win, "advBtn", "额外奖励", -140, 300, 240, 72);
        var tag = UiKit.Text(adv.Node, "adTag", "视频", 100, -30, 60, 26, Style.MinFont, Style.Gold);
        tag.Outline = Style.Outline;
        var ok = UiKit.Button(win, "okBtn", "确定", 140, 300, 240, 72);
        _ = bg;
        root.AddComponent(new BoxRewardView { layout = layout, advBtn = adv, okBtn = ok, closeBtn = close, bgBtn = bgBtn });
        return root;
    }
}
