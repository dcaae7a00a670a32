using Yunlan.Game.Companions;
using Yunlan.Game.Hero;
using Yunlan.Game.Items;

namespace Yunlan.Game.Activities;

/// <summary>Another player's hero read from a snapshot, or a mirror of the player's own.</summary>
public class OtherPlayerVo
{
    /// <summary>The launch key of the player's save (empty for a mirror).</summary>
    public string lk = "";
    public string nickname = "";
    /// <summary>Save time of the snapshot.</summary>
    public int time;
    public HeroVo hero = new(1);
    public List<EquipPart> equip = new();
    public List<DragonVo> dragon = new();
    public List<SkillVo> skill = new();

    /// <summary>
    /// Recomputes the hero's totals: the equipment slots and the worn dragon gear, marked as another player's, give
    /// the hero's equipment and dragon-gear blocks.
    /// </summary>
    public void UpdateHero()
    {
        var ep = new BasePro();
        foreach (var part in equip)
        {
            part.other = true;
            part.Calculate();
            ep.AddValue(part);
        }
        hero.equipPro = ep;
        var dp = new BasePro();
        foreach (var d in dragon)
        {
            if (d.pos != EQUIP_POS.use) continue;
            d.other = true;
            dp.AddValue(d);
        }
        hero.dragonPro = dp;
        hero.Calculate();
    }

    /// <summary>The first equipment slot of that part type, or null.</summary>
    public EquipPart? GetEquipUsed(int type) => equip.Find(p => p.type == type);

    /// <summary>The first worn dragon-gear item of that gear type, or null.</summary>
    public DragonVo? GetDragonUsed(int type) => dragon.Find(d => d.type == type && d.pos == EQUIP_POS.use);
}

/// <summary>The other players' heroes downloaded for a duel or a look.</summary>
public sealed class OtherPlayerModRb : Singleton<OtherPlayerModRb>
{
    /// <summary>A downloaded hero arrived.</summary>
    public static EventType<OtherPlayerVo>? mEvent_update;

    /// <summary>The nickname of the hero last asked for a look.</summary>
    public string player_name = "";

    static OtherPlayerModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { mEvent_update = null; }

    /// <summary>The web client read a downloaded snapshot.</summary>
    public void LoadedData(OtherPlayerVo? vo)
    {
        if (vo is not null) mEvent_update?.Invoke(vo);
    }

    /// <summary>A named hero for a duel: the arena's server side asks for it; this build has none.</summary>
    public void LoadPlayerData(string nickname) { }

    /// <summary>A named hero for a look at its details.</summary>
    public void PlayerInfo(string nickname)
    {
        player_name = nickname;
        mEvent_update -= ShowInfo;
        mEvent_update += ShowInfo;
    }

    private void ShowInfo(OtherPlayerVo vo) => mEvent_update -= ShowInfo;

    /// <summary>A blank opponent.</summary>
    public OtherPlayerVo RbSelf() => new();
}
