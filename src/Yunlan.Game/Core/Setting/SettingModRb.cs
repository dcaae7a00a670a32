using Yunlan.Game.Online;

namespace Yunlan.Game.Core;

/// <summary>
/// The player's settings: the sound switch (a player preference), the colour up to which new equipment is
/// broken automatically, the stone box's automatic advert and the end of the rename cool-down (these three
/// travel in the save file's settings block).
/// </summary>
public class SettingModRb : Singleton<SettingModRb>
{
    /// <summary>Raised when <see cref="sell_equip_color"/> changes.</summary>
    public static EventType? mEvent_update;

    /// <summary>Sound on (music and effects audible).</summary>
    public static bool SoundPlay = true;

    /// <summary>Newly gained equipment of this colour or lower is broken automatically; -1 = none (saved in "Set").</summary>
    public static int sell_equip_color = -1;

    /// <summary>1 = the stone box plays its advert automatically (saved in "Set").</summary>
    public static int auto_box_adv;

    /// <summary>Unix second at which renaming becomes possible again (saved in "Set").</summary>
    public static long name_time;

    static SettingModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        mEvent_update = null;
        SoundPlay = true;
        sell_equip_color = -1;
        auto_box_adv = 0;
        name_time = 0;
    }

    /// <summary>Applies the stored sound switch (on unless the preference "SoundPlay" says 0).</summary>
    public void Init() => SoundChange(Device.Prefs.GetInt("SoundPlay", 1) > 0);

    /// <summary>Switches music and effects on or off and remembers the choice in the preference "SoundPlay".</summary>
    public static void SoundChange(bool value)
    {
        SoundPlay = value;
        MusicBase.Ist.Mute(!value);
        SoundBase.Ist.Mute(!value);
        Device.Prefs.SetInt("SoundPlay", value ? 1 : 0);
    }

    /// <summary>Sets the colour up to which new equipment is broken automatically (-1 = none).</summary>
    public static void SellChange(int color)
    {
        sell_equip_color = color;
        mEvent_update?.Invoke();
    }

    /// <summary>Asks once per installation for a store review.</summary>
    public void AppStoreCommnet()
    {
        if (cfm.AppScore != 0) return;
        LudoStoreKitMgr.Ist.GoToCommnet(1);
        cfm.AppScore = 1;
    }
}
