using Yunlan.Game.Items;
using Yunlan.Game.Online;

namespace Yunlan.Game.Activities;

/// <summary>The one current server mail, its attachments and the claim the server confirmed.</summary>
public class MailModel : Singleton<MailModel>
{
    /// <summary>The current mail; null when there is none.</summary>
    public MailData? mail;
    /// <summary>Raised when the current mail changes.</summary>
    public static EventType? mEvent_update;

    static MailModel() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { mEvent_update = null; }

    public void SetData(MailData? data)
    {
        mail = data;
        mEvent_update?.Invoke();
    }

    /// <summary>The attachments: gems, gold, then each whole (id, count, -) triple of the goods.</summary>
    public List<MixVo> MailGoods()
    {
        var list = new List<MixVo>();
        if (mail is null) return list;
        if (mail.gem > 0) list.Add(new MixVo { gvo = new GoodsVo(G_TYPE_ID.GEM_ID, mail.gem) });
        if (mail.gold > 0) list.Add(new MixVo { gvo = new GoodsVo(G_TYPE_ID.GOLD_ID, mail.gold) });
        var g = mail.goods;
        if (g.Count >= 3)
            for (int i = 0; i + 1 < g.Count; i += 3) list.Add(new MixVo { gvo = new GoodsVo(g[i], g[i + 1]) });
        return list;
    }

    /// <summary>The server confirmed the claim of mail <paramref name="id"/>: paid, saved, cleared, and the next fetched.</summary>
    public void Get_Goods(int id)
    {
        if (mail is null || mail.id != id) return;
        var goods = MailGoods();
        if (goods.Count > 0)
        {
            GoodsModRb.Ist.Add_List(goods);
            MessageModel.Show("领取成功");
            SD.Ist.SaveGame(null);
        }
        SetData(null);
        Alog.Logger(LOG_TYPE.mail, id, "");
        Server.Ist.FlashMail();
    }
}
