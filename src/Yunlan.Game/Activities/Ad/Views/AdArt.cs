using Yunlan.Engine.Templates;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>The templates of the advert rewards, the login gifts and the treasure box, and their shared pieces.</summary>
public static class AdArt
{
    /// <summary>The provider of "UI/Ad/", "UI/Sign/", "UI/SevenDayGift/", "UI/OnlineGift/" and "UI/Box/".</summary>
    public static void Register()
    {
        TemplateRegistry.Register(WelfareView.PATH, WelfareView.Build);
        TemplateRegistry.Register(PetAdView.PATH, PetAdView.Build);
        TemplateRegistry.Register(SignView.PATH, SignView.Build);
        TemplateRegistry.Register(SignItem.PATH, SignItem.Build);
        TemplateRegistry.Register(SevenDayGiftView.PATH, SevenDayGiftView.Build);
        TemplateRegistry.Register(OnlineGiftView.PATH, OnlineGiftView.Build);
        TemplateRegistry.Register(OnlineGiftItem.PATH, OnlineGiftItem.Build);
        TemplateRegistry.Register(BoxView.PATH, BoxView.Build);
        TemplateRegistry.Register(BoxRewardView.PATH, BoxRewardView.Build);
    }

    /// <summary>A reward cell placed in a template at (x, y).</summary>
    public static MixItem Cell(Node parent, string name, float x, float y)
    {
        var n = TemplateRegistry.Build(MixItem.PATH) ?? throw new InvalidOperationException("no template " + MixItem.PATH);
        n.Name = name;
        parent.AddChild(n);
        n.Position = new System.Numerics.Vector2(x, y);
        return n.GetComponent<MixItem>()!;
    }

    /// <summary>A red dot at the top right corner of a button.</summary>
    public static Node Dot(Node button, string name)
    {
        var s = button.Size;
        var n = UiKit.Image(button, name, MainArt.Red, s.X / 2 - 10, -s.Y / 2 + 10, 24, 24).Node;
        n.SetActive(false);
        return n;
    }

    /// <summary>A goods entry of an id and a count.</summary>
    public static MixVo Goods(int id, int num) => new(null, new GoodsVo(id, num));
}
