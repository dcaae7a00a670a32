/*
 * Declares the game's configuration tables as static containers, each tied to a JSON file and, for
 * the keyed ones, to the function that takes the key from a row. The field initialisers do the
 * registering: a Dict or Rows call adds a definition to the shared _tables list and returns the
 * container, which is filled through that definition. Static initialisers run in the order
 * written, so moving a line changes the loading order, and a side container has to stand above the
 * table that fills it. Composite keys are tuples or joined text, and a lookup must build its key
 * in the same way.
 */
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Core;

#pragma warning disable CS8981 // the game's own lower-case name
public static partial class cfdata
#pragma warning restore CS8981
{
    // The list comes first: every table below appends itself in the order written, which is the loading order.
    private static readonly List<TableDef> _tables = new();

    /// <summary>The 46 tables in loading order.</summary>
    public static IReadOnlyList<TableDef> Tables => _tables;

    // One line per table: its container, its file and the key of a row. The definition fills and clears it.
    public static readonly OrderedDictionary<int, BaseRb_exp> expDic = Dict<int, BaseRb_exp>("exp.json", r => r.id);
    /// <summary>
    /// The key is typeid, as in equipDic, so a row's id from another table does not fit here.
    /// </summary>
    public static readonly OrderedDictionary<int, BaseRb_goods> goodsDic = Dict<int, BaseRb_goods>("goods.json", r => r.typeid);
    public static readonly OrderedDictionary<int, BaseRb_equip> equipDic = Dict<int, BaseRb_equip>("equip.json", r => r.typeid);
    /// <summary>
    /// Keyed by type, while strenLvDic below is keyed by id. Both keys are int, so the compiler
    /// does not notice a type used on the level table or the reverse. The enchant, star, dring and
    /// Animal tables are split from their level tables in the same way.
    /// </summary>
    public static readonly OrderedDictionary<int, BaseRb_stren> strenDic = Dict<int, BaseRb_stren>("stren.json", r => r.type);
    public static readonly OrderedDictionary<int, BaseRb_stren_lv> strenLvDic = Dict<int, BaseRb_stren_lv>("stren_lv.json", r => r.id);
    public static readonly OrderedDictionary<int, BaseRb_enchant> enchantDic = Dict<int, BaseRb_enchant>("enchant.json", r => r.type);
    public static readonly OrderedDictionary<int, BaseRb_enchant_lv> enchantLvDic = Dict<int, BaseRb_enchant_lv>("enchant_lv.json", r => r.id);
    public static readonly OrderedDictionary<int, BaseRb_star> starDic = Dict<int, BaseRb_star>("star.json", r => r.type);
    public static readonly OrderedDictionary<int, BaseRb_star_lv> starLvDic = Dict<int, BaseRb_star_lv>("star_lv.json", r => r.id);
    /// <summary>Each slot type listed in a gem row's part list → that row's gem type (the first row wins).</summary>
    public static readonly OrderedDictionary<int, int> stoneDic_TP = new();
    /// <summary>Gem rows by "type_id".</summary>
    public static readonly OrderedDictionary<string, BaseRb_stone> stoneDic = Dict<string, BaseRb_stone>("stone.json", r => TextKey(r.type, r.id), also: PutStoneParts, clear: stoneDic_TP.Clear);
    /// <summary>
    /// The key is the row's index field, unlike the task, dungeon and boss tables below, which use
    /// id.
    /// </summary>
    public static readonly OrderedDictionary<int, BaseRb_box> boxDic = Dict<int, BaseRb_box>("box.json", r => r.index);
    public static readonly OrderedDictionary<int, BaseRb_task> taskDic = Dict<int, BaseRb_task>("task.json", r => r.id);
    public static readonly OrderedDictionary<int, BaseRb_dungeon> dungeonDic = Dict<int, BaseRb_dungeon>("dungeon.json", r => r.id);
    public static readonly OrderedDictionary<int, BaseRb_explore> exploreDic = Dict<int, BaseRb_explore>("explore.json", r => r.id);
    public static readonly OrderedDictionary<int, BaseRb_boss> BossDic = Dict<int, BaseRb_boss>("boss.json", r => r.id);
    /// <summary>
    /// The rows of exboss.json once more as a plain list, for access by position. It is no table of
    /// its own in Tables; the definition of exbossDic fills and empties it. It must stay above that
    /// line, because binding exbossList.Clear needs the list to exist already; with a null list the
    /// static initialisation of the whole class would fail.
    /// </summary>
    public static readonly List<BaseRb_exboss> exbossList = new();
    /// <summary>
    /// The also callback puts the row into the list as well and returns true, as PutStoneParts
    /// does. The clear callback empties the list together with the dictionary; without it, loading
    /// a second time would leave the rows in the list twice.
    /// </summary>
    public static readonly OrderedDictionary<int, BaseRb_exboss> exbossDic = Dict<int, BaseRb_exboss>("exboss.json", r => r.id, also: r => { exbossList.Add(r); return true; }, clear: exbossList.Clear);
    public static readonly OrderedDictionary<int, BaseRb_tower> TowerDic = Dict<int, BaseRb_tower>("tower.json", r => r.id);
    /// <summary>
    /// The one table made with Rows instead of Dict: it has no key, so a row is found by its
    /// position or by a search, and the order of the rows in the list matters.
    /// </summary>
    public static readonly List<BaseRb_stage> stageList = Rows<BaseRb_stage>("stage.json");
    public static readonly OrderedDictionary<int, BaseRb_dring> dringDic = Dict<int, BaseRb_dring>("dring.json", r => r.type);
    public static readonly OrderedDictionary<int, BaseRb_dring_lv> dringLvDic = Dict<int, BaseRb_dring_lv>("dring_lv.json", r => r.id);
    /// <summary>Dragon gear rows by (type, qua).</summary>
    public static readonly OrderedDictionary<(int, int), BaseRb_dragon> dragonDic = Dict<(int, int), BaseRb_dragon>("dragon.json", r => (r.type, r.qua));
    public static readonly OrderedDictionary<int, BaseRb_dragon_lv> dragonLvDic = Dict<int, BaseRb_dragon_lv>("dragon_lv.json", r => r.id);
    /// <summary>
    /// The file is medal_lv.json, although the field's name does not say so; arenaDic below
    /// likewise reads arena_lv.json.
    /// </summary>
    public static readonly OrderedDictionary<int, BaseRb_medal> medalDic = Dict<int, BaseRb_medal>("medal_lv.json", r => r.id);
    /// <summary>
    /// Shares its row type with mysteryshopDic. The two have separate id ranges, so an id names a
    /// row only together with its table, and a row by itself does not tell which shop it came from.
    /// </summary>
    public static readonly OrderedDictionary<int, BaseRb_shop> gemshopDic = Dict<int, BaseRb_shop>("gemshop.json", r => r.id);
    public static readonly OrderedDictionary<int, BaseRb_shop> mysteryshopDic = Dict<int, BaseRb_shop>("mystery.json", r => r.id);
    public static readonly OrderedDictionary<int, BaseRb_BossDragon> BossDragonDic = Dict<int, BaseRb_BossDragon>("boss_dragon.json", r => r.id);
    /// <summary>Skill rows by (type, lv).</summary>
    public static readonly OrderedDictionary<(int, int), BaseRb_skill> skillDic = Dict<(int, int), BaseRb_skill>("skill.json", r => (r.type, r.lv));
    public static readonly OrderedDictionary<int, BaseRb_Animal> AnimalDic = Dict<int, BaseRb_Animal>("animal.json", r => r.type);
    public static readonly OrderedDictionary<int, BaseRb_Animal_Lv> Animal_LvDic = Dict<int, BaseRb_Animal_Lv>("animal_lv.json", r => r.id);
    public static readonly OrderedDictionary<int, BaseRb_Animal_Soul> Animal_SoulDic = Dict<int, BaseRb_Animal_Soul>("animal_soul.json", r => r.id);
    public static readonly OrderedDictionary<int, BaseRb_rune> runeDic = Dict<int, BaseRb_rune>("rune.json", r => r.id);
    /// <summary>Random attribute rows by (type, id).</summary>
    public static readonly OrderedDictionary<(int, int), BaseRb_randonm_attr> randomAttrDic = Dict<(int, int), BaseRb_randonm_attr>("randonm_attr.json", r => (r.type, r.id));
    /// <summary>Prefix rows by "type_lv".</summary>
    public static readonly OrderedDictionary<string, BaseRb_prefix> prefixDic = Dict<string, BaseRb_prefix>("prefix.json", r => TextKey(r.type, r.lv));
    public static readonly OrderedDictionary<int, BaseRb_suit> suitDic = Dict<int, BaseRb_suit>("suit.json", r => r.type);
    /// <summary>Gift rows by their code in lower case.</summary>
    public static readonly OrderedDictionary<string, BaseRb_gift> giftDic = Dict<string, BaseRb_gift>("gift.json", r => r.key?.ToLowerInvariant());
    /// <summary>Paraly rows by "type_qua".</summary>
    public static readonly OrderedDictionary<string, BaseRb_paraly> paralyDic = Dict<string, BaseRb_paraly>("paraly.json", r => TextKey(r.type, r.qua));
    public static readonly OrderedDictionary<int, BaseRb_paraly_lv> paralyLvDic = Dict<int, BaseRb_paraly_lv>("paraly_lv.json", r => r.id);
    public static readonly OrderedDictionary<int, BaseRb_dun_paraly> dun_paralyDic = Dict<int, BaseRb_dun_paraly>("dun_paraly.json", r => r.id);
    public static readonly OrderedDictionary<int, BaseRb_arena> arenaDic = Dict<int, BaseRb_arena>("arena_lv.json", r => r.id);
    /// <summary>
    /// Each of the five pet tables is keyed by its own row's id, so one number can be a valid key
    /// in several of them; take care which table an id belongs to.
    /// </summary>
    public static readonly OrderedDictionary<int, Base_pet_exp> petExpDic = Dict<int, Base_pet_exp>("pet_exp.json", r => r.id);
    public static readonly OrderedDictionary<int, Base_pet_step> petStepDic = Dict<int, Base_pet_step>("pet_step.json", r => r.id);
    public static readonly OrderedDictionary<int, Base_pet_evo> petEvoDic = Dict<int, Base_pet_evo>("pet_evo.json", r => r.id);
    public static readonly OrderedDictionary<int, Base_pet> petDic = Dict<int, Base_pet>("pet.json", r => r.id);
    public static readonly OrderedDictionary<int, Base_pet_skill> petSkillDic = Dict<int, Base_pet_skill>("pet_skill.json", r => r.id);
    public static readonly OrderedDictionary<int, Base_onlineGift> onlineGiftDic = Dict<int, Base_onlineGift>("onlineGift.json", r => r.id);
    /// <summary>Level-boss rows by (id, type).</summary>
    public static readonly OrderedDictionary<(int, int), Base_dunLevel> dunLevelDic = Dict<(int, int), Base_dunLevel>("dun_level.json", r => (r.id, r.type));

    /// <summary>
    /// Builds stoneDic_TP while the gem rows are loaded. For example, a row of type 1 with parts 4
    /// and 5, followed by a row of type 2 with parts 5 and 6, gives 4→1, 5→1 and 6→2: TryAdd leaves
    /// the existing entry for 5 alone and does not throw. Further rows of the same type with the
    /// same parts change nothing, but reordering rows that share a part can change its gem type.
    /// </summary>
    private static bool PutStoneParts(BaseRb_stone r)
    {
        // A row without a part list adds no slot, but still counts as a gem row.
        if (r.part is not null)
            foreach (var p in r.part) stoneDic_TP.TryAdd(p, r.type);
        // True whatever was added, so the result does not tell whether a slot was new.
        return true;
    }
}
