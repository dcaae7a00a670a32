using System.Text.Json;
using Yunlan.Engine;
using Yunlan.Game.Activities;
using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Core;

/// <summary>One game table: its file, its row class and how its rows go into their containers.</summary>
public abstract class TableDef
{
    protected TableDef(string file) { File = file; }

    /// <summary>The file name under "Config/" in the asset folder.</summary>
    public string File { get; }

    public abstract Type RowType { get; }

    /// <summary>Reads, checks and stores the table; false stops the loader.</summary>
    internal abstract bool Load();
}

internal sealed class TableDef<T> : TableDef where T : class
{
    private readonly Func<T, bool> _put;

    public TableDef(string file, Func<T, bool> put) : base(file) { _put = put; }

    public override Type RowType => typeof(T);

    internal override bool Load()
    {
        var rows = cfm.Readcfd<T[]>(File, cfdata.FileKey(File));
        if (rows is null) return false;
        foreach (var r in rows)
        {
            if (r is null || !_put(r))
            {
                Device.Log.Error(File + " error: repeated or empty row");
                Alert.Show(File + cfdata.ERROR_TEXT);
                return false;
            }
        }
        return true;
    }
}

/// <summary>
/// The read-only game tables, filled once at start-up in file order and never written afterwards.
/// Dictionaries keep their rows in file order.
/// </summary>
#pragma warning disable CS8981 // the game's own lower-case name
public static class cfdata
#pragma warning restore CS8981
{
    /// <summary>What the player sees after the file name when a table is unusable.</summary>
    public const string ERROR_TEXT = "配置文件错误";

    /// <summary>The digest file: table file name → digest.</summary>
    public static Dictionary<string, string>? FK;

    /// <summary>True once every table loaded.</summary>
    public static bool Loaded { get; private set; }

    public static readonly OrderedDictionary<int, BaseRb_exp> expDic = new();
    public static readonly OrderedDictionary<int, BaseRb_goods> goodsDic = new();
    public static readonly OrderedDictionary<int, BaseRb_equip> equipDic = new();
    public static readonly OrderedDictionary<int, BaseRb_stren> strenDic = new();
    public static readonly OrderedDictionary<int, BaseRb_stren_lv> strenLvDic = new();
    public static readonly OrderedDictionary<int, BaseRb_enchant> enchantDic = new();
    public static readonly OrderedDictionary<int, BaseRb_enchant_lv> enchantLvDic = new();
    public static readonly OrderedDictionary<int, BaseRb_star> starDic = new();
    public static readonly OrderedDictionary<int, BaseRb_star_lv> starLvDic = new();
    /// <summary>Gem rows by "type_id".</summary>
    public static readonly OrderedDictionary<string, BaseRb_stone> stoneDic = new();
    /// <summary>Each slot type listed in a gem row's part list → that row's gem type (the first row wins).</summary>
    public static readonly OrderedDictionary<int, int> stoneDic_TP = new();
    public static readonly OrderedDictionary<int, BaseRb_box> boxDic = new();
    public static readonly OrderedDictionary<int, BaseRb_task> taskDic = new();
    public static readonly OrderedDictionary<int, BaseRb_dungeon> dungeonDic = new();
    public static readonly OrderedDictionary<int, BaseRb_explore> exploreDic = new();
    public static readonly OrderedDictionary<int, BaseRb_boss> BossDic = new();
    public static readonly OrderedDictionary<int, BaseRb_exboss> exbossDic = new();
    public static readonly List<BaseRb_exboss> exbossList = new();
    public static readonly OrderedDictionary<int, BaseRb_tower> TowerDic = new();
    public static readonly List<BaseRb_stage> stageList = new();
    public static readonly OrderedDictionary<int, BaseRb_dring> dringDic = new();
    public static readonly OrderedDictionary<int, BaseRb_dring_lv> dringLvDic = new();
    /// <summary>Dragon gear rows by (type, qua).</summary>
    public static readonly OrderedDictionary<(int, int), BaseRb_dragon> dragonDic = new();
    public static readonly OrderedDictionary<int, BaseRb_dragon_lv> dragonLvDic = new();
    public static readonly OrderedDictionary<int, BaseRb_medal> medalDic = new();
    public static readonly OrderedDictionary<int, BaseRb_shop> gemshopDic = new();
    public static readonly OrderedDictionary<int, BaseRb_shop> mysteryshopDic = new();
    public static readonly OrderedDictionary<int, BaseRb_BossDragon> BossDragonDic = new();
    /// <summary>Skill rows by (type, lv).</summary>
    public static readonly OrderedDictionary<(int, int), BaseRb_skill> skillDic = new();
    public static readonly OrderedDictionary<int, BaseRb_Animal> AnimalDic = new();
    public static readonly OrderedDictionary<int, BaseRb_Animal_Lv> Animal_LvDic = new();
    public static readonly OrderedDictionary<int, BaseRb_Animal_Soul> Animal_SoulDic = new();
    public static readonly OrderedDictionary<int, BaseRb_rune> runeDic = new();
    /// <summary>Random attribute rows by (type, id).</summary>
    public static readonly OrderedDictionary<(int, int), BaseRb_randonm_attr> randomAttrDic = new();
    /// <summary>Prefix rows by "type_lv".</summary>
    public static readonly OrderedDictionary<string, BaseRb_prefix> prefixDic = new();
    public static readonly OrderedDictionary<int, BaseRb_suit> suitDic = new();
    /// <summary>Gift rows by their code in lower case.</summary>
    public static readonly OrderedDictionary<string, BaseRb_gift> giftDic = new();
    /// <summary>Paraly rows by "type_qua".</summary>
    public static readonly OrderedDictionary<string, BaseRb_paraly> paralyDic = new();
    public static readonly OrderedDictionary<int, BaseRb_paraly_lv> paralyLvDic = new();
    public static readonly OrderedDictionary<int, BaseRb_dun_paraly> dun_paralyDic = new();
    public static readonly OrderedDictionary<int, BaseRb_arena> arenaDic = new();
    public static readonly OrderedDictionary<int, Base_pet_exp> petExpDic = new();
    public static readonly OrderedDictionary<int, Base_pet_step> petStepDic = new();
    public static readonly OrderedDictionary<int, Base_pet_evo> petEvoDic = new();
    public static readonly OrderedDictionary<int, Base_pet> petDic = new();
    public static readonly OrderedDictionary<int, Base_pet_skill> petSkillDic = new();
    public static readonly OrderedDictionary<int, Base_onlineGift> onlineGiftDic = new();
    /// <summary>Level-boss rows by (id, type).</summary>
    public static readonly OrderedDictionary<(int, int), Base_dunLevel> dunLevelDic = new();

    /// <summary>The 46 tables in loading order.</summary>
    public static readonly IReadOnlyList<TableDef> Tables = new TableDef[]
    {
        Def<BaseRb_exp>("exp.json", r => expDic.TryAdd(r.id, r)),
        Def<BaseRb_goods>("goods.json", r => goodsDic.TryAdd(r.typeid, r)),
        Def<BaseRb_equip>("equip.json", r => equipDic.TryAdd(r.typeid, r)),
        Def<BaseRb_stren>("stren.json", r => strenDic.TryAdd(r.type, r)),
        Def<BaseRb_stren_lv>("stren_lv.json", r => strenLvDic.TryAdd(r.id, r)),
        Def<BaseRb_enchant>("enchant.json", r => enchantDic.TryAdd(r.type, r)),
        Def<BaseRb_enchant_lv>("enchant_lv.json", r => enchantLvDic.TryAdd(r.id, r)),
        Def<BaseRb_star>("star.json", r => starDic.TryAdd(r.type, r)),
        Def<BaseRb_star_lv>("star_lv.json", r => starLvDic.TryAdd(r.id, r)),
        Def<BaseRb_stone>("stone.json", PutStone),
        Def<BaseRb_box>("box.json", r => boxDic.TryAdd(r.index, r)),
        Def<BaseRb_task>("task.json", r => taskDic.TryAdd(r.id, r)),
        Def<BaseRb_dungeon>("dungeon.json", r => dungeonDic.TryAdd(r.id, r)),
        Def<BaseRb_explore>("explore.json", r => exploreDic.TryAdd(r.id, r)),
        Def<BaseRb_boss>("boss.json", r => BossDic.TryAdd(r.id, r)),
        Def<BaseRb_exboss>("exboss.json", PutExboss),
        Def<BaseRb_tower>("tower.json", r => TowerDic.TryAdd(r.id, r)),
        Def<BaseRb_stage>("stage.json", r => { stageList.Add(r); return true; }),
        Def<BaseRb_dring>("dring.json", r => dringDic.TryAdd(r.type, r)),
        Def<BaseRb_dring_lv>("dring_lv.json", r => dringLvDic.TryAdd(r.id, r)),
        Def<BaseRb_dragon>("dragon.json", r => dragonDic.TryAdd((r.type, r.qua), r)),
        Def<BaseRb_dragon_lv>("dragon_lv.json", r => dragonLvDic.TryAdd(r.id, r)),
        Def<BaseRb_medal>("medal_lv.json", r => medalDic.TryAdd(r.id, r)),
        Def<BaseRb_shop>("gemshop.json", r => gemshopDic.TryAdd(r.id, r)),
        Def<BaseRb_shop>("mystery.json", r => mysteryshopDic.TryAdd(r.id, r)),
        Def<BaseRb_BossDragon>("boss_dragon.json", r => BossDragonDic.TryAdd(r.id, r)),
        Def<BaseRb_skill>("skill.json", r => skillDic.TryAdd((r.type, r.lv), r)),
        Def<BaseRb_Animal>("animal.json", r => AnimalDic.TryAdd(r.type, r)),
        Def<BaseRb_Animal_Lv>("animal_lv.json", r => Animal_LvDic.TryAdd(r.id, r)),
        Def<BaseRb_Animal_Soul>("animal_soul.json", r => Animal_SoulDic.TryAdd(r.id, r)),
        Def<BaseRb_rune>("rune.json", r => runeDic.TryAdd(r.id, r)),
        Def<BaseRb_randonm_attr>("randonm_attr.json", r => randomAttrDic.TryAdd((r.type, r.id), r)),
        Def<BaseRb_prefix>("prefix.json", r => prefixDic.TryAdd(TextKey(r.type, r.lv), r)),
        Def<BaseRb_suit>("suit.json", r => suitDic.TryAdd(r.type, r)),
        Def<BaseRb_gift>("gift.json", r => r.key is not null && giftDic.TryAdd(r.key.ToLowerInvariant(), r)),
        Def<BaseRb_paraly>("paraly.json", r => paralyDic.TryAdd(TextKey(r.type, r.qua), r)),
        Def<BaseRb_paraly_lv>("paraly_lv.json", r => paralyLvDic.TryAdd(r.id, r)),
        Def<BaseRb_dun_paraly>("dun_paraly.json", r => dun_paralyDic.TryAdd(r.id, r)),
        Def<BaseRb_arena>("arena_lv.json", r => arenaDic.TryAdd(r.id, r)),
        Def<Base_pet_exp>("pet_exp.json", r => petExpDic.TryAdd(r.id, r)),
        Def<Base_pet_step>("pet_step.json", r => petStepDic.TryAdd(r.id, r)),
        Def<Base_pet_evo>("pet_evo.json", r => petEvoDic.TryAdd(r.id, r)),
        Def<Base_pet>("pet.json", r => petDic.TryAdd(r.id, r)),
        Def<Base_pet_skill>("pet_skill.json", r => petSkillDic.TryAdd(r.id, r)),
        Def<Base_onlineGift>("onlineGift.json", r => onlineGiftDic.TryAdd(r.id, r)),
        Def<Base_dunLevel>("dun_level.json", r => dunLevelDic.TryAdd((r.id, r.type), r)),
    };

    /// <summary>The file names of the tables in loading order.</summary>
    public static IEnumerable<string> FileNames => Tables.Select(t => t.File);

    static cfdata() { GameStatics.Track(Reset); }

    private static void Reset()
    {
        FK = null;
        Loaded = false;
        expDic.Clear(); goodsDic.Clear(); equipDic.Clear(); strenDic.Clear(); strenLvDic.Clear();
        enchantDic.Clear(); enchantLvDic.Clear(); starDic.Clear(); starLvDic.Clear();
        stoneDic.Clear(); stoneDic_TP.Clear(); boxDic.Clear(); taskDic.Clear(); dungeonDic.Clear(); exploreDic.Clear();
        BossDic.Clear(); exbossDic.Clear(); exbossList.Clear(); TowerDic.Clear(); stageList.Clear();
        dringDic.Clear(); dringLvDic.Clear(); dragonDic.Clear(); dragonLvDic.Clear(); medalDic.Clear();
        gemshopDic.Clear(); mysteryshopDic.Clear(); BossDragonDic.Clear(); skillDic.Clear();
        AnimalDic.Clear(); Animal_LvDic.Clear(); Animal_SoulDic.Clear(); runeDic.Clear(); randomAttrDic.Clear();
        prefixDic.Clear(); suitDic.Clear(); giftDic.Clear(); paralyDic.Clear(); paralyLvDic.Clear();
        dun_paralyDic.Clear(); arenaDic.Clear(); petExpDic.Clear(); petStepDic.Clear(); petEvoDic.Clear();
        petDic.Clear(); petSkillDic.Clear(); onlineGiftDic.Clear(); dunLevelDic.Clear();
        GameStatics.Track(Reset);
    }

    private static TableDef<T> Def<T>(string file, Func<T, bool> put) where T : class => new(file, put);

    /// <summary>The text key of two integers: 3 and 12 give "3_12".</summary>
    public static string TextKey(int a, int b) => a.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + b.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static bool PutStone(BaseRb_stone r)
    {
        if (!stoneDic.TryAdd(TextKey(r.type, r.id), r)) return false;
        if (r.part is not null)
            foreach (var p in r.part) stoneDic_TP.TryAdd(p, r.type);
        return true;
    }

    private static bool PutExboss(BaseRb_exboss r)
    {
        if (!exbossDic.TryAdd(r.id, r)) return false;
        exbossList.Add(r);
        return true;
    }

    /// <summary>Reads the digest file "key" into <see cref="FK"/>; null when it is missing or not a JSON object.</summary>
    public static void InitFileKey()
    {
        FK = null;
        var text = cfm.ReadTxtFile("key");
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return;
            var fk = new Dictionary<string, string>();
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) fk[p.Name] = p.Value.GetString()!;
            FK = fk;
        }
        catch (JsonException) { FK = null; }
    }

    /// <summary>The digest listed for a table file, or null.</summary>
    public static string? FileKey(string fname) => FK is not null && FK.TryGetValue(fname, out var k) ? k : null;

    /// <summary>
    /// Loads every table in order. The first table that cannot be read, fails its digest, cannot be mapped or
    /// repeats a key stops the loader with a message box naming the file; the tables before it stay loaded.
    /// </summary>
    public static bool LoadConfig()
    {
        InitFileKey();
        if (FK is null)
        {
            Device.Log.Error("key error");
            Alert.Show("key" + ERROR_TEXT);
            return false;
        }
        foreach (var t in Tables)
            if (!t.Load()) return false;
        Loaded = true;
        return true;
    }
}
