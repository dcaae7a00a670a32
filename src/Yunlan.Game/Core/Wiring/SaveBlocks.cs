using System.Text.Json;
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
    /// values are read with the header); a large block also writes itself straight into the autosave.
    /// </summary>
    public static readonly SaveBlock[] All =
    {
        new("Player", () => PlayerSvz.Fsave(), PlayerSvz.Load),
        new("Hero", () => HeroSvz.Fsave(), HeroSvz.Load),
        new("Goods", () => GoodsSvz.Fsave(), GoodsSvz.Load, GoodsSvz.Write),
        new("Equip", () => EquipSvz.Fsave(), EquipSvz.Load, EquipSvz.Write),
        new("Dragon", () => DragonSvz.Fsave(), DragonSvz.Load),
        new("Skill", () => SkillSvz.Fsave(), SkillSvz.Load),
        new("Set", () => SettingSvz.Fsave(), SettingSvz.Load),
        new("Mon", () => MonSvz.Fsave(), MonSvz.Load),
        new("Task", () => TaskSvz.Fsave(), TaskSvz.Load),
        new("Sign", () => SignSave.Save(), SignSave.Load),
        new("pk", () => PkSvz.Fsave(), PkSvz.Load),
        new("Dungeon", () => DungeonSvz.Fsave(), DungeonSvz.Load),
        new("Boss", () => BossSvz.Fsave(), BossSvz.Load),
        new("Explore", () => ExploreSvz.Fsave(), ExploreSvz.Load),
        new("banTime", () => JsonValue.Create(SD.banTime), null),
        new("dstat", () => JsonValue.Create(SD.data_stat), null),
        new("shop", () => ShopSvz.Fsave(), ShopSvz.Load),
        new("bsDragon", () => BossDragonSvz.Fsave(), BossDragonSvz.Load),
        new("Tower", () => TowerSvz.Fsave(), TowerSvz.Load),
        new("Status", () => StatusSvz.Fsave(), StatusSvz.Load),
        new("GB", () => GemBoxSvz.Fsave(), GemBoxSvz.Load),
        new("Box", () => BoxSvz.Fsave(), BoxSvz.Load),
        new("Gift", () => GiftSvz.Fsve(), GiftSvz.Load),
        new("Exboss", () => ExbossSvz.Fsave(), ExbossSvz.Load),
        new("PL", () => ParalySvz.Fsave(), ParalySvz.Load),
        new("dunPL", () => DunParalySvz.Fsave(), DunParalySvz.Load),
        new("Pet", () => PetSvz.Fsave(), PetSvz.Load),
        new("Seven", () => SevenDayGiftSve.Fsave(), SevenDayGiftSve.Load),
        new("Online", () => OnlineGiftSve.Fsave(), OnlineGiftSve.Load),
        new("dunLevel", () => DunLevelSvz.Fsave(), DunLevelSvz.Load),
        new("invest", () => InvestSvz.Fsave(), InvestSvz.Load),
        new("PetAD", () => PetAdSvz.Fsave(), PetAdSvz.Load),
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

/// <summary>
/// One block of the save: its member name, the writer of its node, its reader (null for a value read with the
/// header) and, for a large block, the writer that puts the same text straight into the autosave's buffer.
/// </summary>
public sealed record SaveBlock(string name, Func<JsonNode?> save, Action<JsonNode?>? load, Action<Utf8JsonWriter>? write = null)
{
    public void Deconstruct(out string name, out Func<JsonNode?> save, out Action<JsonNode?>? load)
    {
        name = this.name;
        save = this.save;
        load = this.load;
    }
}
