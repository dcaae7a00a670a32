using Yunlan.Game.Hero;

namespace Yunlan.Game.Items;

/// <summary>The forge: the strengthen, rune and gem panels behind three tabs, each tab with its red mark.</summary>
public sealed class ForgeView : Component
{
    /// <summary>The window's dots: each node, its condition and the notifiers it follows.</summary>
    public static readonly DotTable<ForgeView> RedDots = new(
        new(v => v.red1, () => StrenRbPt.Red, DotEvent.Update<StrenRbPt>()),
        new(v => v.red2, () => RuneRbPt.Red, DotEvent.Update<RuneRbPt>()),
        new(v => v.red3, () => StoneRbPt.Red, DotEvent.Update<StoneRbPt>()));

    public const string PATH = "UI/Equip/ForgeView";

    public Node red1 = null!, red2 = null!, red3 = null!;
    public StrenView stren = null!;
    public RuneView rune = null!;
    public StoneView stone = null!;


    /// <summary>The one forge window, made under the window layer on first use.</summary>
    public static ForgeView? Ist => WinOpener.Make<ForgeView>(PATH);

    /// <summary>Opens the forge and brings it to the front.</summary>
    public static ForgeView? Show()
    {
        return WinOpener.Open<ForgeView>(PATH);
    }

    protected override void OnEnable()
    {
        RedDots.Watch(UpdateRed);
        UpdateRed();
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    protected override void OnDisable()
    {
        RedDots.Release(UpdateRed);
    }

    public void UpdateRed() => RedDots.Show(this);

    public void CloseView() => Node.SetActive(false);

    /// <summary>The template: the window, the tabs 强化, 符文, 宝石 and their three panels.</summary>
    public static Node Build()
    {
        var root = UiKit.AreaScreen("ForgeView");
        ForgeView? self = null;
        var tabs = ForgeArt.Hub(root, "锻造", new[] { "强化", "符文", "宝石" }, 0, () => self?.CloseView());
        var s = StrenView.Build(root);
        var r = RuneView.Build(root);
        var g = StoneView.Build(root);
        var marks = new Node[3];
        var panels = new[] { s.Node, r.Node, g.Node };
        for (int i = 0; i < 3; i++)
        {
            var tab = tabs.Node.Child("tab" + i)!;
            tab.GetComponent<Tab>()!.contentPic = panels[i];
            marks[i] = ForgeArt.RedMark(tab, 200, 64);
        }
        tabs.Node.SetAsLastSibling();
        self = root.AddComponent(new ForgeView { red1 = marks[0], red2 = marks[1], red3 = marks[2], stren = s, rune = r, stone = g });
        return root;
    }
}

/// <summary>The second forge: the red advance and star panels; the star tab shows from hero level 50.</summary>
public sealed class Forge2View : Component
{
    /// <summary>The window's dots: each node, its condition and the notifiers it follows.</summary>
    public static readonly DotTable<Forge2View> RedDots = new(
        new(v => v.red1, () => UpRbPt.Red, DotEvent.Update<UpRbPt>()),
        new(v => v.red2, () => StarRbPt.Red, DotEvent.Update<StarRbPt>()));

    public const string PATH = "UI/Equip/Forge2View";

    public Node red1 = null!, red2 = null!;
    /// <summary>The star tab's button.</summary>
    public Node btn2 = null!;
    public UpredView upred = null!;
    public StarView star = null!;


    public static Forge2View? Ist => WinOpener.Make<Forge2View>(PATH);

    /// <summary>Opens the second forge and brings it to the front.</summary>
    public static Forge2View? Show()
    {
        return WinOpener.Open<Forge2View>(PATH);
    }

    protected override void OnEnable()
    {
        RedDots.Watch(UpdateRed);
        UpdateRed();
        btn2.SetActive(HeroModRb.HeroLv >= OpenModRb.star_lv);
        SoundBase.Ist.PlaySound(SoundBase.Ist.openWindows);
    }

    protected override void OnDisable()
    {
        RedDots.Release(UpdateRed);
    }

    public void UpdateRed() => RedDots.Show(this);

    public void CloseView() => Node.SetActive(false);

    /// <summary>The template: the window, the tabs 进阶 and 升星 and their two panels; each showing opens on 进阶.</summary>
    public static Node Build()
    {
        var root = UiKit.AreaScreen("Forge2View");
        Forge2View? self = null;
        var tabs = ForgeArt.Hub(root, "进阶", new[] { "进阶", "升星" }, 1, () => self?.CloseView());
        var u = UpredView.Build(root);
        var s = StarView.Build(root);
        var marks = new Node[2];
        var panels = new[] { u.Node, s.Node };
        for (int i = 0; i < 2; i++)
        {
            var tab = tabs.Node.Child("tab" + i)!;
            tab.GetComponent<Tab>()!.contentPic = panels[i];
            marks[i] = ForgeArt.RedMark(tab, 200, 64);
        }
        tabs.Node.SetAsLastSibling();
        self = root.AddComponent(new Forge2View { red1 = marks[0], red2 = marks[1], btn2 = tabs.Node.Child("tab1")!, upred = u, star = s });
        return root;
    }
}
