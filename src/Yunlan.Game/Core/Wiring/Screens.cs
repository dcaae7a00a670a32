/*
 * Keeps one table that ties template path prefixes to the methods that create those templates, and
 * passes it to TemplateRegistry. No template is created while the table is built or handed over,
 * since each row holds just a delegate for the registry to call when a path is asked for.
 * RegisterProviders therefore has to run before the first template is loaded. MainTemplates is the
 * one provider written here, joining two registrations under one prefix.
 */
using Yunlan.Engine.Templates;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Core;

/// <summary>
/// Who registers the templates under which path prefix. A provider runs once, on the first use of a path under
/// its prefix that has no template yet (the longest matching prefix first), so no opener registers anything
/// before it loads. A new feature adds one row: its folder's prefix and its templates' Register.
/// </summary>
public static class Screens
{
    /// <summary>
    /// Some prefixes overlap, and then the length decides, not the row order. "UI/Equip/ForgeView"
    /// matches both "UI/Equip/" and its own full path, so ForgeArt.Register is asked before
    /// ItemViews.Register; without the longer row the path would go to ItemViews. "UI/Tip/" has no
    /// general row, so a new tip needs a row with its full path. Where a class offers a PATH or
    /// PREFIX, the row reads it from there, and so follows when that value changes.
    /// </summary>
    public static readonly IReadOnlyList<(string prefix, Action register)> Providers = new (string, Action)[]
    {
        ("UI/Login/", LoginTemplates.Register),
        ("UI/Main/", MainTemplates),
        ("UI/Setting/", SettingTemplates.Register),
        ("UI/Hero/", HeroPage.Register),
        ("UI/Skill/", SkillArt.Register),
        ("UI/Battle/", BattleTemplates.Register),
        ("UI/Offline/", BattleTemplates.Register),
        ("UI/Tip/Relive", BattleTemplates.Register),
        ("Battle/", BattleTemplates.Register),
        ("Monster/", BattleTemplates.Register),
        ("Skill/", BattleTemplates.Register),
        ("UI/Equip/", ItemViews.Register),
        ("UI/Goods/", ItemViews.Register),
        ("UI/Tip/EquipTip", ItemViews.Register),
        ("UI/Tip/GoodsTip", ItemViews.Register),
        ("UI/Equip/EquipItem", ItemCellArt.Init),
        ("UI/Goods/GoodsItem", ItemCellArt.Init),
        ("UI/Goods/MixItem", ItemCellArt.Init),
        ("UI/Tip/Reward", ItemCellArt.Init),
        ("UI/Effect/", ItemCellArt.Init),
        ("UI/Equip/ForgeView", ForgeArt.Register),
        ("UI/Equip/Forge2View", ForgeArt.Register),
        ("UI/Equip/RuneItem", ForgeArt.Register),
        ("UI/Equip/EnchantView", ForgeArt.Register),
        ("UI/Equip/UpgradeView", ForgeArt.Register),
        ("UI/Equip/SuitAttrView", ForgeArt.Register),
        (ForgeArt.SuccessPath, ForgeArt.Register),
        ("UI/Dragon/", DragonViews.Register),
        ("UI/Select/SelectDragon", DragonViews.Register),
        ("UI/Tip/DragonTip", DragonViews.Register),
        (DringView.PATH, DringArt.Register),
        (MedalView.PATH, DringArt.Register),
        (DringItem.PATH, DringArt.Register),
        (MedalItem.PATH, DringArt.Register),
        ("UI/Animal/", AnimalArt.Register),
        ("UI/Task/", Activities.TaskArt.Register),
        ("UI/Boss/", Activities.BossArt.Register),
        ("UI/DunLevel/", Activities.BossArt.Register),
        ("UI/Pet/", Companions.PetViewArt.Register),
        ("UI/BossDragon/", Activities.BossDragonArt.Register),
        ("UI/Exboss/", Activities.ExbossView.Register),
        (Activities.DemonFigures.PATH, Activities.DemonFigures.Register),
        (Activities.AncientFigures.PREFIX, Activities.AncientFigures.Register),
        ("UI/Shop/", Activities.ShopView.Register),
        ("UI/Dungeon/", Activities.DungeonArt.Register),
        ("UI/Explore/", Activities.DungeonArt.Register),
        (Activities.TowerReward.PATH, Activities.DungeonArt.Register),
        ("UI/Paraly/", ParalyArt.Register),
        (ParalyTip.PATH, ParalyArt.Register),
        (ParalyFigures.PATH, ParalyFigures.Register),
        ("UI/TranSD/", Online.TranView.Register),
        ("UI/Invest/", Activities.Invest7View.Register),
        ("UI/Gift/", Activities.GiftView.Register),
        ("UI/Mail/", Activities.MailView.Register),
        (Activities.StoryHelps.PATH, Activities.StoryHelps.Register),
        ("UI/Arena/", Activities.ArenaArt.Register),
        ("UI/Advert/", Online.AdvertArt.Register),
        ("UI/Ad/", Activities.AdArt.Register),
        ("UI/Sign/", Activities.AdArt.Register),
        ("UI/SevenDayGift/", Activities.AdArt.Register),
        ("UI/OnlineGift/", Activities.AdArt.Register),
        ("UI/Box/", Activities.AdArt.Register),
    };

    /// <summary>
    /// A row holds a single Action, but the templates under "UI/Main/" come from two classes; this
    /// joins both calls, so the first use of a path from either class registers the two sets
    /// together.
    /// </summary>
    private static void MainTemplates()
    {
        MainTop.Register();
        MainScreens.Register();
    }

    /// <summary>Hands every provider to the template registry; the scene calls it when it is built.</summary>
    public static void RegisterProviders()
    {
        // Passes each delegate on without calling it, in table order.
        foreach (var (prefix, register) in Providers) TemplateRegistry.RegisterProvider(prefix, register);
    }
}
