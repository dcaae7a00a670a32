using System.Text.Json.Nodes;
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Core;

/// <summary>
/// The save file's blocks, after the header, in file order (see <see cref="SD"/>). A new feature adds one row at
/// the end: its member name, its block's writer and its reader. The order never changes.
/// </summary>
public static class SaveBlocks
{
    /// <summary>
    /// The members after the header in their order, each with its writer and its reader (the two moderation
    /// values are read with the header).
    /// </summary>
    public static readonly (string name, Func<JsonNode?> save, Action<JsonNode?>? load)[] All =
    {
        ("Player", () => PlayerSvz.Fsave(), PlayerSvz.Load),
        ("Hero", () => HeroSvz.Fsave(), HeroSvz.Load),
        ("Goods", () => GoodsSvz.Fsave(), GoodsSvz.Load),
        ("Equip", () => EquipSvz.Fsave(), EquipSvz.Load),
        ("Dragon", () => DragonSvz.Fsave(), DragonSvz.Load),
        ("Skill", () => SkillSvz.Fsave(), SkillSvz.Load),
        ("Set", () => SettingSvz.Fsave(), SettingSvz.Load),
        ("Mon", () => MonSvz.Fsave(), MonSvz.Load),
        ("Task", () => TaskSvz.Fsave(), TaskSvz.Load),
        ("Sign", () => SignSave.Save(), SignSave.Load),
        ("pk", () => PkSvz.Fsave(), PkSvz.Load),
        ("Dungeon", () => DungeonSvz.Fsave(), DungeonSvz.Load),
        ("Boss", () => BossSvz.Fsave(), BossSvz.Load),
        ("Explore", () => ExploreSvz.Fsave(), ExploreSvz.Load),
        ("banTime", () => JsonValue.Create(SD.banTime), null),
        ("dstat", () => JsonValue.Create(SD.data_stat), null),
        ("shop", () => ShopSvz.Fsave(), ShopSvz.Load),
        ("bsDragon", () => BossDragonSvz.Fsave(), BossDragonSvz.Load),
        ("Tower", () => TowerSvz.Fsave(), TowerSvz.Load),
        ("Status", () => StatusSvz.Fsave(), StatusSvz.Load),
        ("GB", () => GemBoxSvz.Fsave(), GemBoxSvz.Load),
        ("Box", () => BoxSvz.Fsave(), BoxSvz.Load),
        ("Gift", () => GiftSvz.Fsve(), GiftSvz.Load),
        ("Exboss", () => ExbossSvz.Fsave(), ExbossSvz.Load),
        ("PL", () => ParalySvz.Fsave(), ParalySvz.Load),
        ("dunPL", () => DunParalySvz.Fsave(), DunParalySvz.Load),
        ("Pet", () => PetSvz.Fsave(), PetSvz.Load),
        ("Seven", () => SevenDayGiftSve.Fsave(), SevenDayGiftSve.Load),
        ("Online", () => OnlineGiftSve.Fsave(), OnlineGiftSve.Load),
        ("dunLevel", () => DunLevelSvz.Fsave(), DunLevelSvz.Load),
        ("invest", () => InvestSvz.Fsave(), InvestSvz.Load),
        ("PetAD", () => PetAdSvz.Fsave(), PetAdSvz.Load),
    };

    /// <summary>
    /// The most equipment bag entries a save may bring. Earlier builds saved the whole bag (thousands after a few
    /// weeks with automatic breaking off), so their saves load, and the first save breaks the weakest down to 90.
    /// </summary>
    public const int OLD_EQUIP_BAG = 20_000;

    /// <summary>The most entries a list of a block without a bound of its own may hold when a save is read.</summary>
    public const int OTHER_LISTS = 1000;

    /// <summary>
    /// The most entries any one list of a block may hold when a save is read: ten times what its feature can
    /// hold (the pet limit, the bags). A longer list is no save this game wrote: the file is refused like a damaged
    /// one and left as it is.
    /// </summary>
    public static int ListBound(string block) => block switch
    {
        "Pet" => 10 * PetMould.Ist.MaxNum,
        "Dragon" => 10 * DragonModRb.MaxNum,
        "PL" => 10 * ParalyModRb.Ist.MaxNum,
        "Equip" => OLD_EQUIP_BAG,
        _ => OTHER_LISTS,
    };
}
