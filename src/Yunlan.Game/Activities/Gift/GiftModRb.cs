using System.Text;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Activities;

/// <summary>
/// The gift-code box's rules: a code beginning "skey" goes to the game server, one beginning "pwd" downloads a
/// transferred save, any other is a local code looked up by its digest in "gift.json", once per gift. Without a game
/// server the first two are answered "未连接服务器" at once.
/// </summary>
public class GiftModRb : Singleton<GiftModRb>
{
    public const string TOO_FAST = "操作太频繁，请稍后";
    /// <summary>Characters of the code's MD5 that key its row.</summary>
    public const int KEY_LEN = 6;

    /// <summary>The gift ids already claimed, in claim order.</summary>
    public List<int> list = new();
    /// <summary>Start time of the last server request from the box (shared by the "skey" and "pwd" throttles).</summary>
    public long get_time;

    /// <summary>The row key of a code: the first 6 hex digits of the MD5 of the lower-cased code.</summary>
    public static string Digest(string code) => cfm.Encrypt(code.ToLowerInvariant())[..KEY_LEN];

    /// <summary>True when a server request was started or a local code was granted.</summary>
    public bool ExchangeGift(string code)
    {
        code = code.ToLowerInvariant();
        long now = TimerModel.NowTime();
        if (code.Length > 4 && code.StartsWith("skey", StringComparison.Ordinal))
        {
            if (NoServer()) return false;
            if (now <= get_time + 3) { MessageModel.Show(TOO_FAST); return false; }
            get_time = now;
            Server.Ist.Sign_key(code);
            return true;
        }
        if (code.Length < 4) return GetGift(code);
        if (code.StartsWith("pwd", StringComparison.Ordinal))
        {
            if (NoServer()) return false;
            if (now <= get_time + 5) { MessageModel.Show(TOO_FAST); return false; }
            get_time = now;
            Server.Ist.Load_data(code[3..]);
            return true;
        }
        return GetGift(code);
    }

    /// <summary>Without a game server a server code is answered at once and nothing is sent.</summary>
    private static bool NoServer()
    {
        if (!GameSettings.Current.Offline) return false;
        MessageModel.Show(ArenaModRb.NO_SERVER);
        return true;
    }

    /// <summary>The row a local code redeems, or none with the reason shown.</summary>
    public BaseRb_gift? CheckGiftState(string code)
    {
        cfdata.giftDic.TryGetValue(Digest(code), out var row);
        if (row is null) { Alert.Show("礼包不存在"); return null; }
        if (list.Contains(row.id)) { Alert.Show("已经领取了"); return null; }
        if (HeroModRb.HeroLv < row.lv) { Alert.Show(string.Format(CultureInfo.InvariantCulture, "等级达到{0}级才可领取", row.lv)); return null; }
        if (!string.IsNullOrEmpty(row.mdk)) { Alert.Show("礼包不存在"); return null; }
        return row;
    }

    public bool GetGift(string code)
    {
        var row = CheckGiftState(code);
        if (row is null) return false;
        GetGiftVo(row);
        return true;
    }

    /// <summary>Grants a row: recorded, paid, and the summary shown.</summary>
    public void GetGiftVo(BaseRb_gift row)
    {
        list.Add(row.id);
        var text = new StringBuilder("领取成功");
        if (row.gem > 0)
        {
            GoodsModRb.Ist.AddGem(row.gem);
            text.Append(CultureInfo.InvariantCulture, $"，获得{row.gem}钻石");
        }
        if (row.gold > 0)
        {
            GoodsModRb.Ist.AddGold(row.gold);
            text.Append(CultureInfo.InvariantCulture, $"，获得{row.gold}金币");
        }
        if (row.goods is not null)
        {
            var goods = new List<GoodsVo>();
            foreach (var g in row.goods)
            {
                if (g is null || g.Length < 2) continue;
                goods.Add(new GoodsVo(g[0], g[1]));
                text.Append(CultureInfo.InvariantCulture, $"，{GoodsModRb.GetName(g[0])}x{g[1]}");
            }
            GoodsModRb.Ist.Add_List(goods);
        }
        Alert.Show(text.ToString());
    }

    /// <summary>Goods a server-verified code grants: both above 0, shown and put in the bag.</summary>
    public bool GiftGoods(int gid, int gnum) => SignWeb.LocalGrant(gid, gnum);

    public void SetData(List<int> ids) => list = ids;

    public int GiftNum() => list.Count;

    public bool GiftSpNum() => list.Contains(6);
}
