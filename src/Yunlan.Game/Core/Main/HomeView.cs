using System.Globalization;
using Yunlan.Engine;
using Yunlan.Engine.Widgets;
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Core;

/// <summary>
/// The home menu: the feature buttons with their level gates, lock icons and red dots. A button below its
/// feature's opening level refuses with "等级达到{0}级后开启"; some buttons are shown only while their feature runs.
/// </summary>
public sealed class HomeView : Component
{
    public const string PATH = "UI/Main/HomeView";
    public const string LOCKED = "等级达到{0}级后开启";
    public const string NOT_OPEN = "功能未开启，敬请期待！";

    public Node red_shop = null!, red_forge = null!, red_animal = null!, red_dragon = null!, red_up = null!,
        red_paraly = null!, red_gem = null!, red_online = null!, red_sevenDay = null!, red_petAD = null!;
    public Node box_lock = null!, animal_lock = null!, upred_lock = null!, dragon_lock = null!, shop_lock = null!, paraly_lock = null!;
    public Node gemBox = null!, sevenDay = null!, inverstBtn = null!, petAdtBtn = null!;

    /// <summary>The buttons by handler, bound when the menu first starts.</summary>
    public readonly Dictionary<string, Button> buttons = new();

    protected override void Awake()
    {
        Bind("forgeBtn", OnClickForgeView);
        Bind("forge2Btn", OnClickForge2View);
        Bind("shopBtn", OnClickShopView);
        Bind("dragonBtn", OnClickDragonView);
        Bind("paralyBtn", OnClickParalyView);
        Bind("taskBtn", OnClickTaskView);
        Bind("animalBtn", OnClickAnimalView);
        Bind("boxBtn", OnClickBoxView);
        Bind("gemBox", OnClickWelfare);
        Bind("sevenDay", OnClickSevenDayGift);
        Bind("onlineBtn", OnClickOnlineGift);
        Bind("inverstBtn", OnClickInvest7);
        Bind("areaBtn", OnClickArea);
        Bind("petAdtBtn", OnClickPetAd);
    }

    private void Bind(string name, Action handler)
    {
        if (buttons.TryGetValue(name, out var b)) b.OnClick += handler;
    }

    protected override void OnEnable()
    {
        Dots.Home.Watch(UpdateRed);
        HeroModRb.mEvent_LevelUp += UpDateLock;
        UpdateRed();
        UpDateLock();
        StoryModel.GuideHelps(5, GUIDE_TYPE.start);
    }

    protected override void OnDisable()
    {
        Dots.Home.Release(UpdateRed);
        HeroModRb.mEvent_LevelUp -= UpDateLock;
    }

    /// <summary>True from the level on; below it the toast names the level.</summary>
    private static bool Opened(int level)
    {
        if (HeroModRb.HeroLv >= level) return true;
        MessageModel.Show(string.Format(CultureInfo.InvariantCulture, LOCKED, level));
        return false;
    }

    // ---- buttons ----

    public void OnClickForgeView() => EquipConKx.Ist.OpenForgeView();

    public void OnClickForge2View()
    {
        if (Opened(OpenModRb.upred_lv)) EquipConKx.Ist.OpenForge2View();
    }

    public void OnClickShopView()
    {
        if (!Opened(OpenModRb.shop_lv)) return;
        ShopConKx.Ist.OpenPView(1);
        ShopModRb.Ist.CancelRed();
    }

    public void OnClickDragonView()
    {
        if (Opened(OpenModRb.dragon_lv)) DragonConKx.Ist.OpenPViewDragon();
    }

    public void OnClickParalyView()
    {
        if (Opened(OpenModRb.paraly_lv)) ParalyConKx.Ist.OpenPViewParaly();
    }

    public void OnClickTaskView() => TaskConKx.Ist.OpenPView();

    public void OnClickAnimalView()
    {
        if (Opened(OpenModRb.animal_lv)) AnimalConKx.Ist.OpenAnimalView();
    }

    public void OnClickBoxView()
    {
        if (Opened(OpenModRb.box_lv)) BoxConKx.Ist.OpenPViewBox();
    }

    public void OnClickWelfare() => AdConKx.Ist.OpenPViewAd();

    public void OnClickSevenDayGift() => SevenDayGiftContler.Ist.OpenBoxGwin();

    public void OnClickOnlineGift() => OnlineGiftContler.Ist.OpenBoxGwin();

    public void OnClickInvest7() => InvestConKx.Ist.OpenBoxGBagwin();

    public void OnClickPetAd() => AdConKx.Ist.OpenPetAdView();

    public void OnClickArea() => MessageModel.Show(NOT_OPEN);

    // ---- refreshers ----

    /// <summary>Sets every dot of the menu from its row in <see cref="Dots.Home"/>.</summary>
    public void UpdateRed() => Dots.Home.Show(this);

    public void UpDateLock()
    {
        int lv = HeroModRb.HeroLv;
        box_lock.SetActive(lv < OpenModRb.box_lv);
        shop_lock.SetActive(lv < OpenModRb.shop_lv);
        upred_lock.SetActive(lv < OpenModRb.upred_lv);
        animal_lock.SetActive(lv < OpenModRb.animal_lv);
        dragon_lock.SetActive(lv < OpenModRb.dragon_lv);
        paraly_lock.SetActive(lv < OpenModRb.paraly_lv);
        gemBox.SetActive(lv >= 20);
        petAdtBtn.SetActive(lv >= OpenModRb.petad_lv);
        sevenDay.SetActive(SevenDayGiftMould.day < 7);
        inverstBtn.SetActive(Server.ka > 0);
        Stack(lowerRow);
    }

    /// <summary>The lower row's buttons, in order; the shown ones close up from the left.</summary>
    public readonly List<Node> lowerRow = new();

    private static void Stack(List<Node> row)
    {
        int i = 0;
        foreach (var n in row)
        {
            if (!n.ActiveSelf) continue;
            n.Position = new System.Numerics.Vector2(Left + i * Step, n.Position.Y);
            i++;
        }
    }

    // ---- template ----

    /// <summary>The grid below the battle scene: two rows of seven, each button 92 wide.</summary>
    private const float Left = -306, Step = 102, Row1 = 212, Row2 = 318, R = 38;

    /// <summary>
    /// The home menu: two rows of round buttons between the battle scene and the task line, the features above
    /// and the tasks, gifts and events below (the shown ones close up from the left). The menu itself lets clicks
    /// through to the scene.
    /// </summary>
    public static Node Build()
    {
        MainArt.Define();
        MenuIcons.Define();
        var root = UiKit.Screen("HomeView");
        var view = new HomeView();
        var top = new[]
        {
            ("forgeBtn", "锻造"), ("forge2Btn", "进阶"), ("shopBtn", "商店"), ("boxBtn", "宝箱"),
            ("animalBtn", "灵兽"), ("dragonBtn", "龙装"), ("paralyBtn", "麻痹"),
        };
        var bottom = new[]
        {
            ("taskBtn", "任务"), ("gemBox", "福利"), ("sevenDay", "七日"), ("onlineBtn", "在线"),
            ("inverstBtn", "投资"), ("petAdtBtn", "祈福"), ("areaBtn", "战区"),
        };
        var nodes = new Dictionary<string, Node>();
        for (int i = 0; i < top.Length; i++) nodes[top[i].Item1] = MenuButton(root, view, top[i].Item1, top[i].Item2, Left + i * Step, Row1);
        for (int i = 0; i < bottom.Length; i++)
        {
            nodes[bottom[i].Item1] = MenuButton(root, view, bottom[i].Item1, bottom[i].Item2, Left + i * Step, Row2);
            view.lowerRow.Add(nodes[bottom[i].Item1]);
        }

        view.red_forge = MainArt.Dot(nodes["forgeBtn"], "red_forge", R);
        view.red_up = MainArt.Dot(nodes["forge2Btn"], "red_up", R);
        view.red_shop = MainArt.Dot(nodes["shopBtn"], "red_shop", R);
        view.red_animal = MainArt.Dot(nodes["animalBtn"], "red_animal", R);
        view.red_dragon = MainArt.Dot(nodes["dragonBtn"], "red_dragon", R);
        view.red_paraly = MainArt.Dot(nodes["paralyBtn"], "red_paraly", R);
        view.red_gem = MainArt.Dot(nodes["gemBox"], "red_gem", R);
        view.red_online = MainArt.Dot(nodes["onlineBtn"], "red_online", R);
        view.red_sevenDay = MainArt.Dot(nodes["sevenDay"], "red_sevenDay", R);
        view.red_petAD = MainArt.Dot(nodes["petAdtBtn"], "red_petAD", R);

        view.box_lock = LockIcon(nodes["boxBtn"], "box_lock");
        view.shop_lock = LockIcon(nodes["shopBtn"], "shop_lock");
        view.upred_lock = LockIcon(nodes["forge2Btn"], "upred_lock");
        view.animal_lock = LockIcon(nodes["animalBtn"], "animal_lock");
        view.dragon_lock = LockIcon(nodes["dragonBtn"], "dragon_lock");
        view.paraly_lock = LockIcon(nodes["paralyBtn"], "paraly_lock");

        view.gemBox = nodes["gemBox"];
        view.sevenDay = nodes["sevenDay"];
        view.inverstBtn = nodes["inverstBtn"];
        view.petAdtBtn = nodes["petAdtBtn"];
        root.AddComponent(view);
        return root;
    }

    /// <summary>A round menu button: the feature's painted icon, its name on a plate across the lower rim.</summary>
    private static Node MenuButton(Node root, HomeView view, string name, string caption, float x, float y)
    {
        var n = UiKit.Box(root, name, x, y, 92, 92);
        n.AddComponent(new Image { Sprite = MainArt.MenuButton, Sliced = false, RaycastTarget = true });
        view.buttons[name] = n.AddComponent(new Button());
        UiKit.Image(n, "icon", MenuIcons.Of(name), 0, -9, 62, 62);
        UiKit.Image(n, "plate", MainArt.Plate, 0, 32, 88, 30);
        var t = UiKit.Text(n, "Text", caption, 0, 32, 84, 30, Style.FontSmall, Style.Text);
        t.Outline = Style.Outline;
        t.Wrap = false;
        return n;
    }

    private static Node LockIcon(Node button, string name)
    {
        var n = UiKit.Image(button, name, MainArt.Lock, R - 4, R - 4, 30, 34).Node;
        n.SetActive(false);
        return n;
    }
}
