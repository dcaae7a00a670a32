namespace Yunlan.Game.Online;

/// <summary>The reward slot a video is loaded for.</summary>
public sealed record RewardSlot(string CodeId, string UserId, string MediaExtra, bool Vertical, string RewardName, int RewardAmount);

/// <summary>Load callbacks of the advert client.</summary>
public interface IRewardLoadListener
{
    void OnError(int code, string message);
    void OnLoaded(object video);
    void OnCached();
}

/// <summary>Show callbacks of the advert client.</summary>
public interface IRewardShowListener
{
    void OnShow();
    void OnBarClick();
    void OnVideoComplete();
    void OnSkip();
    void OnVideoError();
    void OnReward(bool valid, int rewardType, string extra);
    void OnClose();
}

/// <summary>What the game needs of an advert network's client: start, load a reward video, show it, its eCPM.</summary>
public interface IRewardVideoClient
{
    void Start(AdConfigNet config, Action<bool, string> done);
    void Load(RewardSlot slot, IRewardLoadListener listener);
    void Show(object video, IRewardShowListener listener);
    /// <summary>The shown video's eCPM as a decimal text, or null.</summary>
    string? ECpm(object video);
}

/// <summary>The network settings: the application id and the reward slot id (deployment settings).</summary>
public sealed class AdConfigNet
{
    public string appid = GameSettings.Current.advertAppId;
    public string slotId = GameSettings.Current.advertSlotId;
}

/// <summary>
/// The adapter between <see cref="AdvertModel"/> and the advert client: loads and shows the video, keeps the
/// cache, and at close decides completion by the watched seconds and the callbacks and reports the view.
/// </summary>
public class RewardVideoNet : Singleton<RewardVideoNet>
{
    /// <summary>Seconds a cached video stays valid.</summary>
    public const long CACHE_TIME = 3000;
    /// <summary>Watched seconds from which a video always counts, and up to which it never does.</summary>
    public const long DONE_TIME = 30, SHORT_TIME = 5;

    /// <summary>The advert client (platform wiring; this build's is the local stand-in; tests put a fake here).</summary>
    public static IRewardVideoClient Client = new LocalRewardVideo();

    public object? rewardAd;
    public long loadTime;
    public static int isClickAd;
    public static bool _isLoaded;
    public static bool isCompleted;
    public static long play_time;

    private AdvertModel? _model;
    private AdPlayType _kind = AdPlayType.reward;
    private readonly LoadListener _load;
    private readonly ShowListener _show;

    static RewardVideoNet() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics()
    {
        Client = new LocalRewardVideo();
        isClickAd = 0; _isLoaded = false; isCompleted = false; play_time = 0;
    }

    public RewardVideoNet()
    {
        _load = new LoadListener(this);
        _show = new ShowListener(this);
    }

    /// <summary>Hooks the load and show steps on the model and starts the client.</summary>
    public void Connect(AdvertModel model)
    {
        _model = model;
        model.Event_LoadAdvert += Load;
        model.Event_PlayAdvert += Show;
        Client.Start(new AdConfigNet(), (ok, msg) => Device.Log.Info("advert client started: " + ok + " " + msg));
    }

    /// <summary>The cache test: a video cached within 3000 s and not shown yet.</summary>
    public bool IsLoaded()
    {
        if (TimerModel.NowTime() - loadTime <= CACHE_TIME) return _isLoaded;
        _isLoaded = false;
        Device.Log.Info("缓存失效");
        return false;
    }

    public void Load(AdPlayType kind)
    {
        _kind = kind;
        rewardAd = null;
        var slot = new RewardSlot(new AdConfigNet().slotId, "user123", "media_extra", true, "银币", 777);
        Client.Load(slot, _load);
    }

    public void Show(AdPlayType kind)
    {
        isClickAd = 0;
        _isLoaded = false;
        if (rewardAd is null)
        {
            Device.Log.Error("advert: no video loaded to show");
            return;
        }
        MusicBase.Ist.Mute(true);
        play_time = TimerModel.NowTime();
        Client.Show(rewardAd, _show);
    }

    /// <summary>The reported cpm of an eCPM text: hundreds of the integer part ("1" below 100), "2" without one.</summary>
    public static string Cpm(string? ecpm)
    {
        if (ecpm is null) return "2";
        int dot = ecpm.IndexOf('.', StringComparison.Ordinal);
        var whole = dot >= 0 ? ecpm[..dot] : ecpm;
        return whole.Length > 2 ? whole[..^2] : "1";
    }

    private void Closed()
    {
        var ecpm = rewardAd is null ? null : Client.ECpm(rewardAd);
        Device.Log.Info("CPM:" + (ecpm ?? ""));
        var cpm = Cpm(ecpm);
        play_time = TimerModel.NowTime() - play_time;
        if (play_time >= DONE_TIME) isCompleted = true;
        else if (play_time <= SHORT_TIME) isCompleted = false;
        var m = _model ?? AdvertModel.Ist;
        AdvertReport.View(2, m.type, isClickAd, cpm);
        m.DelayPlayEnd(isCompleted);
        isCompleted = false;
    }

    private sealed class LoadListener : IRewardLoadListener
    {
        private readonly RewardVideoNet _net;
        public LoadListener(RewardVideoNet net) { _net = net; }

        public void OnError(int code, string message)
        {
            Device.Log.Info("广告-加载Error:" + code.ToString(CultureInfo.InvariantCulture) + " " + message);
            (_net._model ?? AdvertModel.Ist).LoadComplete(_net._kind);
        }

        public void OnLoaded(object video) => _net.rewardAd = video;

        public void OnCached()
        {
            _isLoaded = true;
            _net.loadTime = TimerModel.NowTime();
            (_net._model ?? AdvertModel.Ist).LoadComplete(_net._kind);
        }
    }

    private sealed class ShowListener : IRewardShowListener
    {
        private readonly RewardVideoNet _net;
        public ShowListener(RewardVideoNet net) { _net = net; }

        public void OnShow() { }
        public void OnSkip() { }
        public void OnBarClick() => isClickAd = 1;
        public void OnVideoComplete() => isCompleted = true;
        public void OnVideoError() => Device.Log.Info("广告异常");
        public void OnReward(bool valid, int rewardType, string extra) => isCompleted = valid;
        public void OnClose() => _net.Closed();
    }
}

/// <summary>One advert view as the game server's report takes it.</summary>
public sealed record AdvertView(int Kind, AdvertType Type, int Click, string Cpm);

/// <summary>The advert view report: sent by the web client (<see cref="Server.Adv_login"/>); the last view is kept for the log and the checks.</summary>
public static class AdvertReport
{
    public static AdvertView? Last;

    static AdvertReport() { GameStatics.Track(ResetStatics); }

    private static void ResetStatics() { Last = null; }

    public static void View(int kind, AdvertType type, int click, string cpm)
    {
        Last = new AdvertView(kind, type, click, cpm);
        Device.Log.Info("advert view: type " + (int)type + ", click " + click + ", cpm " + cpm);
        Server.Ist.Adv_login(kind, (int)type, click, cpm);
    }
}
