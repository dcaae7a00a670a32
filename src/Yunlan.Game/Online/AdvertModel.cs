using Yunlan.Game.Activities;

namespace Yunlan.Game.Online;

/// <summary>The purpose of a rewarded video (sent with the view report as "type").</summary>
public enum AdvertType { exp = 1, gem = 2, dun = 3, buff = 4, box = 5, pet_ad = 6, dun_dragon = 11 }

/// <summary>The kind of advert the adapter loads and shows; only the reward video (21) is used.</summary>
public enum AdPlayType { reward2 = 11, reward = 21, full = 22, banner = 23, mediation = 30 }

/// <summary>
/// The one request point for rewarded videos. A screen clears the reward handler, adds its own to
/// <see cref="Event_AdvertOk"/> and calls <see cref="Play"/>; the handler runs once, 100 ms after the video
/// closes, and only when the video counted as completed. One video is kept loaded ahead; while one is still
/// loading the waiting overlay shows and the play follows the load.
/// </summary>
public class AdvertModel : Singleton<AdvertModel>
{
    /// <summary>Seconds before the first load may be waited on at start-up.</summary>
    public const int START_CD = 6;
    /// <summary>Seconds a load counts as running.</summary>
    public const int LOAD_CD = 10;
    /// <summary>Delay of the end of a play after the video closed, in ms.</summary>
    public const int END_DELAY = 100;

    /// <summary>Raised to load an advert of a kind; the adapter listens.</summary>
    public EventType<AdPlayType>? Event_LoadAdvert;
    /// <summary>Raised to show the loaded advert; the adapter listens.</summary>
    public EventType<AdPlayType>? Event_PlayAdvert;
    /// <summary>The reward handler of the current request.</summary>
    public EventType? Event_AdvertOk;

    /// <summary>The adapter connects to the network only while this is true.</summary>
    public static bool SHOW_ADVERT = true;

    /// <summary>Load cool-down: while above 0 a load counts as running and a play waits for it.</summary>
    public int play_adv_cd;
    public readonly List<int> adPlanList = new() { (int)AdPlayType.reward };
    public int count;
    /// <summary>Purpose of the current request.</summary>
    public AdvertType type;
    /// <summary>Completion handed to the delayed end of a play.</summary>
    public bool isCom;
    /// <summary>Play as soon as the running load completes.</summary>
    public bool isLoadAndPlay;

    private bool _started;

    static AdvertModel() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { SHOW_ADVERT = true; }

    /// <summary>Once, when the login screen's wait ends: connects the adapter, starts the tick and the first load at login.</summary>
    public void Init()
    {
        if (_started) return;
        _started = true;
        if (SHOW_ADVERT) RewardVideoNet.Ist.Connect(this);
        Device.Log.Info("Init_AD");
        TimerModel.Timer(1000).Event_Time += OnTimer;
        play_adv_cd = START_CD;
        LoginConKx.mEvent_loginGame += LoadAdvert;
    }

    /// <summary>The one-second tick: the cool-down runs down (below 0 too).</summary>
    public void OnTimer() => play_adv_cd--;

    public void ClearEvent() => Event_AdvertOk = null;

    private AdPlayType NextKind()
    {
        count %= adPlanList.Count;
        return (AdPlayType)adPlanList[count];
    }

    /// <summary>Starts loading the next video.</summary>
    public void LoadAdvert()
    {
        isLoadAndPlay = false;
        count = 0;
        play_adv_cd = LOAD_CD;
        Event_LoadAdvert?.Invoke(NextKind());
    }

    /// <summary>A load ended (cached or failed): a waiting request tries to play now.</summary>
    public void LoadComplete(AdPlayType kind)
    {
        play_adv_cd = 0;
        AdLoadAndPlay.Hide();
        if (isLoadAndPlay) Play(type);
        isLoadAndPlay = false;
    }

    /// <summary>True when a fresh video is cached; otherwise a new load starts with the overlay.</summary>
    public bool IsReadly
    {
        get
        {
            bool ok = RewardVideoNet.Ist.IsLoaded();
            if (ok) return true;
            Device.Log.Info("isReady:" + ok);
            LoadAndPlay();
            return false;
        }
    }

    /// <summary>Loads and plays when the load completes, with the waiting overlay.</summary>
    public void LoadAndPlay()
    {
        LoadAdvert();
        isLoadAndPlay = true;
        AdLoadAndPlay.Show();
    }

    /// <summary>Plays a video for <paramref name="adType"/>; the reward handler must be added before.</summary>
    public void Play(AdvertType adType)
    {
        type = adType;
        if (play_adv_cd > 0)
        {
            isLoadAndPlay = true;
            AdLoadAndPlay.Show();
            return;
        }
        if (IsReadly) Event_PlayAdvert?.Invoke(NextKind());
    }

    /// <summary>The video closed: its end follows 100 ms later on the main loop.</summary>
    public void DelayPlayEnd(bool completed)
    {
        isCom = completed;
        TimerModel.Delay(END_DELAY).Event_Time += () => PlayEnd(isCom);
    }

    /// <summary>The end of a play: the reward when completed, then the handler is dropped and the next video loads.</summary>
    public void PlayEnd(bool completed)
    {
        if (completed)
        {
            Event_AdvertOk?.Invoke();
            GameModRb.adv_num += 1;
            TaskModRb.Ist.TaskCond(TASK_COND_TYPE.adv, 1);
        }
        Event_AdvertOk = null;
        SettingModRb.SoundChange(SettingModRb.SoundPlay);
        LoadAdvert();
    }
}
