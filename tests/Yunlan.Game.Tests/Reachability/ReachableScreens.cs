/*
 * Maps each screen to the button presses that open it, as data for the pointer-driven tests. Paths
 * omit the leading "mask/", which the callers add before looking up a node. Presses run in order,
 * and a later one may name a node that shows only after the earlier ones, such as a tab inside a
 * window just opened. Row finds an entry by its template and throws when there is none or more
 * than one. ReachabilityTests uses the table twice: it presses each row on a fresh game, then
 * checks that its own walk over the buttons reached each row's node.
 */
namespace Yunlan.Game.Tests;

/// <summary>
/// One screen a player reaches by pressing buttons: its template path, the node it stands at under the layer
/// mask, and the buttons pressed from the main screen of a new game, in order (node paths under the layer mask).
/// </summary>
internal sealed record ReachableScreen(string Template, string Node, params string[] Presses)
{
    /// <summary>
    /// Replaces the record's generated text, which would list the properties and show Presses only
    /// as an array type name.
    /// </summary>
    public override string ToString() => Template;
}

/// <summary>
/// Every screen a button of the build opens, with the presses that open it. A feature that adds a screen adds
/// its row here; the reachability tests press each row's path on a new game and close the screen again.
/// </summary>
internal static class ReachableScreens
{
    // The main screens' buttons.
    public const string HeroBtn = "menuTopLayer/MainWin/bg/heroBtn";
    /// <summary>
    /// Opens the equipment bag, despite the node's name; the goods bag is one press further,
    /// through the bag's goodsTab.
    /// </summary>
    public const string BagBtn = "menuTopLayer/MainWin/bg/goodsBtn";
    /// <summary>
    /// Also the first press for the screens behind the settings window: RegView, NoticeView,
    /// TranView, GiftView and MailView.
    /// </summary>
    public const string SetBtn = "menuTopLayer/MainTop/bg/setBtn";
    /// <summary>
    /// Sits on a layer that the open bag covers; the covered-press test in PlayerPathTests depends
    /// on that.
    /// </summary>
    public const string ForgeBtn = "menuLayer/HomeView/forgeBtn";
    /// <summary>
    /// Opens a window of its own, not a tab of ForgeView.
    /// </summary>
    public const string Forge2Btn = "menuLayer/HomeView/forge2Btn";
    public const string TaskBtn = "menuTopLayer/MainWin/bg/taskBtn";
    public const string FieldBossBtn = "sceneLayer/BattleView/bossViewBtn";
    public const string DragonBtn = "menuLayer/HomeView/dragonBtn";
    public const string PetBtn = "menuTopLayer/MainWin/bg/petBtn";
    public const string AnimalBtn = "menuLayer/HomeView/animalBtn";
    /// <summary>
    /// Stands inside the hero page, so HeroBtn must come first. For DringView the presses are
    /// HeroBtn, JewelryBtn, then dringItem1/pic. JewelryView has no row because it is a child of
    /// HeroView, not a window directly on a layer.
    /// </summary>
    public const string JewelryBtn = "winLayer/HeroView/jewelryBtn";
    /// <summary>
    /// Leads to BossDragonView and is not to be confused with DragonBtn, which opens DragonView.
    /// </summary>
    public const string DemonBtn = "sceneLayer/BattleView/dragonBoxBtn";
    public const string ExbossBtn = "sceneLayer/BattleView/exbossBtn";
    public const string ShopBtn = "menuLayer/HomeView/shopBtn";
    public const string DungeonBtn = "sceneLayer/BattleView/dungeonBtn";
    public const string TowerBtn = "sceneLayer/BattleView/towerBtn";
    public const string ParalyBtn = "menuLayer/HomeView/paralyBtn";
    /// <summary>
    /// Opens DunParalyView from the battle scene, while ParalyBtn opens ParalyView from the home
    /// view.
    /// </summary>
    public const string DunParalyBtn = "sceneLayer/BattleView/dunParalyBtn";
    public const string BoxBtn = "menuLayer/HomeView/boxBtn";

    /// <summary>
    /// Templates must be unique, or Row throws. Node must be exactly the layer and the window, such
    /// as "tipLayer/EquipTip", because the walk compares it with a key built from those two names.
    /// The walk stops at three presses, the length of the longest rows here (GoodsTip takes BagBtn,
    /// goodsTab, then the item); a screen that needs four would open in its own row's test yet be
    /// reported as not reached. The layer also picks the checks: a winLayer screen must have a
    /// title, while on other layers a title is checked only if found.
    /// </summary>
    public static readonly ReachableScreen[] All =
    {
        new("UI/Hero/HeroView", "winLayer/HeroView", HeroBtn),
        new("UI/Hero/HeroAttributeView", "winLayer/HeroAttributeView", HeroBtn, "winLayer/HeroView/attributeBtn"),
        new("UI/Skill/SkillView", "winLayer/SkillView", HeroBtn, "winLayer/HeroView/skillBtn"),
        new("UI/Equip/EquipList", "winLayer/EquipList", BagBtn),
        new("UI/Goods/GoodsList", "winLayer/GoodsList", BagBtn, "winLayer/EquipList/goodsTab"),
        new("UI/Equip/SellEquip", "winLayer/SellEquip", BagBtn, "winLayer/EquipList/sellBtn"),
        new("UI/Equip/SellSetting", "tipLayer/SellSetting", BagBtn, "winLayer/EquipList/setBtn"),
        new("UI/Equip/ForgeView", "winLayer/ForgeView", ForgeBtn),
        new("UI/Equip/Forge2View", "winLayer/Forge2View", Forge2Btn),
        new("UI/Setting/SysView", "winLayer/SysView", SetBtn),
        new("UI/Login/RegView", "winLayer/RegView", SetBtn, "winLayer/SysView/settingView/nameBtn"),
        new("UI/Tip/EquipTip", "tipLayer/EquipTip", BagBtn, "winLayer/EquipList/list/layout/EquipItem"),
        new("UI/Tip/GoodsTip", "tipLayer/GoodsTip", BagBtn, "winLayer/EquipList/goodsTab", "winLayer/GoodsList/list/layout/GoodsItem"),
        new("UI/Task/TaskView", "winLayer/TaskView", TaskBtn),
        new("UI/Boss/BossView", "winLayer/BossView", FieldBossBtn),
        new("UI/Dragon/DragonView", "winLayer/DragonView", DragonBtn),
        new("UI/Dragon/DragonForgeView", "winLayer/DragonForgeView", DragonBtn, "winLayer/DragonView/listView/buildBtn"),
        new("UI/Pet/PetBagView", "winLayer/PetBagView", PetBtn),
        new("UI/Pet/SellPet", "winLayer/SellPet", PetBtn, "winLayer/PetBagView/bag/sellAllBtn"),
        new("UI/Hero/DringView", "winLayer/DringView", HeroBtn, JewelryBtn, "winLayer/HeroView/JewelryView/dringItem1/pic"),
        new("UI/Hero/MedalView", "winLayer/MedalView", HeroBtn, JewelryBtn, "winLayer/HeroView/JewelryView/medal"),
        new("UI/Animal/AnimalView", "winLayer/AnimalView", AnimalBtn),
        new("UI/Animal/AnimalDetalView", "winLayer/AnimalDetalView", AnimalBtn, "winLayer/AnimalView/list/Content/Animal_LvItem/pic"),
        new("UI/Animal/SoulAnimalDetalView", "winLayer/SoulAnimalDetalView", AnimalBtn, "winLayer/AnimalView/soulPic"),
        new("UI/BossDragon/BossDragonView", "winLayer/BossDragonView", DemonBtn),
        new("UI/BossDragon/SelDraView", "winLayer/SelDraView", DemonBtn, "winLayer/BossDragonView/win/blue/blueSelectBtn"),
        new("UI/Exboss/ExbossView", "winLayer/ExbossView", ExbossBtn),
        new("UI/Tip/NoticeView", "msgLayer/NoticeView", SetBtn, "winLayer/SysView/settingView/noticeBtn"),
        new("UI/Shop/ShopView", "winLayer/ShopView", ShopBtn),
        new("UI/Dungeon/DungeonView", "winLayer/DungeonView", DungeonBtn),
        new("UI/Dungeon/TowerView", "winLayer/TowerView", TowerBtn),
        new("UI/Explore/ExploreView", "winLayer/ExploreView", DungeonBtn, "winLayer/DungeonView/win/exploreBtn"),
        new("UI/Paraly/ParalyView", "winLayer/ParalyView", ParalyBtn),
        new("UI/Paraly/DunParalyView", "winLayer/DunParalyView", DunParalyBtn),
        new("UI/TranSD/TranView", "topLayer/TranView", SetBtn, "winLayer/SysView/settingView/tranBtn"),
        new("UI/Invest/Invest7View", "winLayer/Invest7View", "menuLayer/HomeView/inverstBtn"),
        new("UI/Gift/GiftView", "winLayer/GiftView", SetBtn, "winLayer/SysView/settingView/giftBox"),
        new("UI/Mail/MailView", "winLayer/MailView", SetBtn, "winLayer/SysView/settingView/mailBtn"),
        new("UI/Arena/ArenaView", "winLayer/ArenaView", "menuLayer/HomeView/areaBtn"),
        new("UI/Ad/WelfareView", "winLayer/WelfareView", "menuLayer/HomeView/gemBox"),
        new("UI/Ad/PetAdView", "winLayer/PetAdView", "menuLayer/HomeView/petAdtBtn"),
        new("UI/Sign/SignView", "winLayer/SignView", "menuLayer/HomeView/signBtn"),
        new("UI/SevenDayGift/SevenDayGiftView", "winLayer/SevenDayGiftView", "menuLayer/HomeView/sevenDay"),
        new("UI/OnlineGift/OnlineGiftView", "winLayer/OnlineGiftView", "menuLayer/HomeView/onlineBtn"),
        new("UI/Box/BoxView", "winLayer/BoxView", BoxBtn),
        new("UI/Box/BoxRewardView", "winLayer/BoxRewardView", BoxBtn, "winLayer/BoxView/win/sboxView/tenBtn"),
    };

    /// <summary>The rows by template path.</summary>
    public static ReachableScreen Row(string template) => All.Single(r => r.Template == template);
}
