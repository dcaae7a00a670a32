using Yunlan.Engine;

namespace Yunlan.Game.Core;

/// <summary>The player's settings: the sound switch and the colour up to which new equipment is broken.</summary>
public class SettingModRb : Singleton<SettingModRb>
{
    /// <summary>Sound on or off.</summary>
    public static bool SoundPlay;

    /// <summary>Bag equipment of this colour or lower is broken automatically; -1 = none.</summary>
    public static int sell_equip_color = -1;
    /// <summary>1 = the stone box plays its advert automatically (saved in "Set").</summary>
    public static int auto_box_adv;
    /// <summary>Unix second at which renaming becomes possible again (saved in "Set").</summary>
    public static long name_time;

    static SettingModRb() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        SoundPlay = false;
        sell_equip_color = -1;
        auto_box_adv = 0;
        name_time = 0;
        GameStatics.Track(ResetStatics);
    }

    /// <summary>Applies the stored sound switch (on unless the preference "SoundPlay" says 0).</summary>
    public void Init() => SoundChange(Device.Prefs.GetInt("SoundPlay", 1) > 0);

    /// <summary>Switches sound on or off and remembers it (the players themselves are muted with the sound).</summary>
    public static void SoundChange(bool value)
    {
        SoundPlay = value;
        Device.Prefs.SetInt("SoundPlay", value ? 1 : 0);
    }
}
