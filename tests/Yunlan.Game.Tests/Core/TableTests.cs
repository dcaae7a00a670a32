/*
 * Checks how cfdata.LoadConfig fills the static tables from the Config files, and how it stops at
 * the first unusable file with that file's name in Alert.LastText. A test describes its folder
 * with a TableFixture: Set gives a table a text with a matching digest, Tamper changes the text
 * but not the digest, and Key replaces the digest entry. Load then hosts the built folder and runs
 * the loader, and the test reads the cfdata collections. The remaining tests cover the cfm helpers
 * for digests and JSON, and the emptying of the tables by GameStatics.ResetAll.
 */
using Yunlan.Engine.Hosting;
using Yunlan.Engine.Platform;
using Yunlan.Game.Companions;
using Yunlan.Game.Core;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Tests;

public class TableTests
{
    private static HeadlessHost Devices(MemoryAssetFolder assets)
    {
        return GameBoot.Host(assets);
    }

    /// <summary>
    /// Hosting must come first, because LoadConfig takes no folder and reads the hosted one. The
    /// host is handed out for tests that look at its log.
    /// </summary>
    private static bool Load(TableFixture f, out HeadlessHost host)
    {
        host = Devices(f.Build());
        return cfdata.LoadConfig();
    }

    [Fact]
    public void One_changed_byte_in_stage_stops_loading_there_and_keeps_the_earlier_tables()
    {
        // The loader reaches exp and tower before stage, and dring after it. So one exp row and
        // two tower rows stay filed, while dring remains empty although its own text and digest
        // are good.
        var f = new TableFixture()
            .Set("exp.json", "[{\"id\":1}]")
            .Set("tower.json", "[{\"id\":1},{\"id\":2}]")
            .Set("stage.json", "[{\"lv\":1}]")
            .Set("dring.json", "[{\"type\":1}]")
            .Tamper("stage.json", "[{\"lv\":2}]");

        Assert.False(Load(f, out var host));

        Assert.Equal("stage.json配置文件错误", Alert.LastText);
        Assert.Contains("error: stage.json error", host.Log.Lines);
        Assert.Single(cfdata.expDic);
        Assert.Equal(2, cfdata.TowerDic.Count);
        Assert.Empty(cfdata.stageList);
        Assert.Empty(cfdata.dringDic);
        // Some tables hold rows by now, so only Loaded tells a complete load from a partial one.
        Assert.False(cfdata.Loaded);
    }

    /// <summary>
    /// Each row holds the reason, the file the loader must name, and the fixture; null for Tamper
    /// or Key takes the file or its entry away. Tables given through Set pass the digest check, so
    /// there the content itself must stop the loader: text that does not map, a null row, or two
    /// rows filed under one key. The two gift codes collide because codes are stored in lower case.
    /// </summary>
    public static TheoryData<string, string, TableFixture> Failures => new()
    {
        { "the file is missing", "goods.json", new TableFixture().Tamper("goods.json", null) },
        { "the key has no entry", "equip.json", new TableFixture().Key("equip.json", null) },
        { "an empty file", "task.json", new TableFixture().Set("task.json", "") },
        { "not JSON", "box.json", new TableFixture().Set("box.json", "[{\"index\":") },
        { "a field of the wrong kind", "exp.json", new TableFixture().Set("exp.json", "[{\"id\":\"one\"}]") },
        { "a null row", "rune.json", new TableFixture().Set("rune.json", "[null]") },
        { "a repeated id", "exp.json", new TableFixture().Set("exp.json", "[{\"id\":1},{\"id\":1}]") },
        { "a repeated pair", "skill.json", new TableFixture().Set("skill.json", "[{\"type\":1,\"lv\":2},{\"type\":1,\"lv\":2}]") },
        { "a repeated text key", "prefix.json", new TableFixture().Set("prefix.json", "[{\"type\":3,\"lv\":12},{\"type\":3,\"lv\":12}]") },
        { "gift codes equal but for case", "gift.json", new TableFixture().Set("gift.json", "[{\"key\":\"AbC\"},{\"key\":\"abc\"}]") },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void An_unusable_table_stops_the_loader_with_its_name(string why, string file, TableFixture f)
    {
        Assert.False(Load(f, out _), why);
        Assert.Equal(file + "配置文件错误", Alert.LastText);
        Assert.False(cfdata.Loaded);
    }

    /// <summary>
    /// The cases are no key file at all, valid JSON that is an array instead of an object, and JSON
    /// that is cut off.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[\"exp.json\"]")]
    [InlineData("{\"exp.json\":")]
    public void Without_a_readable_key_file_nothing_loads(string? keyText)
    {
        var assets = new TableFixture().Set("exp.json", "[{\"id\":1}]").Build();
        // Edited after Build, since the fixture writes the key file itself. The good exp row must
        // stay unloaded, which shows the key file is read before the first table is filed.
        if (keyText is null) assets.Files.Remove("Config/key"); else assets.Files["Config/key"] = keyText;
        Devices(assets);

        Assert.False(cfdata.LoadConfig());
        Assert.Equal("key配置文件错误", Alert.LastText);
        Assert.Empty(cfdata.expDic);
    }

    [Fact]
    public void A_key_entry_equal_to_the_salt_accepts_any_content()
    {
        // The tampered text matches no digest, so just the salt entry lets it through. The unknown
        // field with nested values must be skipped by the mapping.
        var f = new TableFixture().Key("exp.json", TableFixture.Salt).Tamper("exp.json", "[{\"id\":7,\"junk\":[1,{\"x\":2}]}]");

        Assert.True(Load(f, out _));
        Assert.Equal(new[] { 7 }, cfdata.expDic.Keys);
    }

    [Fact]
    public void A_salt_entry_passes_the_check_but_text_that_is_no_table_still_stops()
    {
        // The salt entry replaces only the digest comparison; the text must still map to rows, and
        // the message is the same as for a wrong digest.
        var f = new TableFixture().Key("goods.json", TableFixture.Salt).Tamper("goods.json", "garbage");

        Assert.False(Load(f, out _));
        Assert.Equal("goods.json配置文件错误", Alert.LastText);
    }

    [Fact]
    public void Empty_tables_with_right_digests_all_load()
    {
        // An untouched fixture is the baseline: it loads completely, so a failure elsewhere comes
        // from the one file that test changed.
        Assert.True(Load(new TableFixture(), out _));
        Assert.True(cfdata.Loaded);
        Assert.Null(Alert.LastText);
        Assert.Empty(cfdata.stageList);
    }

    [Fact]
    public void A_slot_type_listed_by_two_gems_keeps_the_first_gems_type()
    {
        // The first gem claims slots 1 and 2 for type 1. The second lists 2 and 3 but gets only 3,
        // and the third finds 3 taken, which leaves 1 to 1, 2 to 1 and 3 to 2. The gems themselves
        // are filed as type_id.
        var f = new TableFixture().Set("stone.json",
            "[{\"type\":1,\"id\":1,\"part\":[1,2]},{\"type\":2,\"id\":1,\"part\":[2,3]},{\"type\":1,\"id\":2,\"part\":[3]}]");

        Assert.True(Load(f, out _));
        Assert.Equal(new[] { "1_1", "2_1", "1_2" }, cfdata.stoneDic.Keys);
        Assert.Equal(new[] { (1, 1), (2, 1), (3, 2) }, cfdata.stoneDic_TP.Select(kv => (kv.Key, kv.Value)));
    }

    [Fact]
    public void A_gift_code_with_capitals_is_stored_in_lower_case_only()
    {
        Assert.True(Load(new TableFixture().Set("gift.json", "[{\"key\":\"VIP2026Gift\"}]"), out _));

        Assert.Equal(new[] { "vip2026gift" }, cfdata.giftDic.Keys);
        // Only the dictionary key is lowered; the row keeps its spelling, so a lookup needs the
        // code in lower case.
        Assert.Equal("VIP2026Gift", cfdata.giftDic["vip2026gift"].key);
    }

    [Fact]
    public void Rows_map_by_field_name_and_keep_file_order()
    {
        // The ids are out of order on purpose, so sorting would show. The equip row adds unknown
        // fields, leaves out def, and has an atk above the int limit of 2147483647.
        var f = new TableFixture()
            .Set("exp.json", "[{\"id\":3},{\"id\":1},{\"id\":2}]")
            .Set("equip.json", "[{\"typeid\":110001,\"level\":10,\"atk\":5000000000,\"para\":7,\"unknown\":\"x\",\"nested\":{\"a\":[1]}}]")
            .Set("exboss.json", "[{\"id\":9},{\"id\":4}]")
            .Set("dragon.json", "[{\"type\":1,\"qua\":2,\"mhp\":30}]")
            .Set("paraly.json", "[{\"type\":3,\"qua\":12}]")
            .Set("dun_level.json", "[{\"id\":5,\"type\":2}]")
            .Set("task.json", "[{\"id\":1,\"type\":1,\"hide\":0,\"des\":\"击败10个怪物\"}]");

        Assert.True(Load(f, out _));

        Assert.Equal(new[] { 3, 1, 2 }, cfdata.expDic.Keys);
        var e = cfdata.equipDic[110001];
        Assert.Equal((10, 5_000_000_000L, 7, 0L), (e.level, e.atk, e.para, e.def));
        Assert.Equal(new[] { 9, 4 }, cfdata.exbossList.Select(r => r.id));
        // List and dictionary share one row object, so a write through either is seen in both.
        Assert.Same(cfdata.exbossDic[4], cfdata.exbossList[1]);
        // Key shapes differ by table: dragon and dun_level use a tuple, paraly a text such as
        // 3_12.
        Assert.Equal(30, cfdata.dragonDic[(1, 2)].mhp);
        Assert.True(cfdata.paralyDic.ContainsKey("3_12"));
        Assert.True(cfdata.dunLevelDic.ContainsKey((5, 2)));
        Assert.Equal("击败10个怪物", cfdata.taskDic[1].des);
    }

    /// <summary>
    /// The Chinese text pins the encoding, since other bytes would give another digest.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("云岚", "a908f1d1058a9393fb5173bf4500a030")]
    public void Encrypt_is_the_lower_case_md5_of_the_utf8_bytes(string text, string md5)
        => Assert.Equal(md5, cfm.Encrypt(text));

    [Fact]
    public void JsonToData_gives_null_for_no_text_and_maps_a_single_object()
    {
        var host = Devices(new MemoryAssetFolder());

        // Missing text is reported in the log and answered with null, not with an exception.
        Assert.Null(cfm.JsonToData<BaseRb_exp[]>(null));
        Assert.Contains("error: 格式错误", host.Log.Lines);
        Assert.Null(cfm.JsonToData<BaseRb_exp[]>(""));
        var row = cfm.JsonToData<BaseRb_dun_paraly>("{\"id\":2,\"pow\":123456789,\"name\":\"魔王\",\"extra\":1}");
        // The field missing from the JSON, icon, reads 0, and the unknown one is dropped.
        Assert.Equal((2, 123456789, "魔王", 0), (row!.id, row.pow, row.name, row.icon));
    }

    [Fact]
    public void Loaded_tables_are_emptied_by_a_reset()
    {
        Assert.True(Load(new TableFixture().Set("gemshop.json", "[{\"id\":1}]"), out _));
        // Without this check the emptiness after the reset would prove nothing.
        Assert.Single(cfdata.gemshopDic);

        GameStatics.ResetAll();

        Assert.Empty(cfdata.gemshopDic);
        Assert.False(cfdata.Loaded);
        Assert.Null(cfdata.FK);
    }
}
