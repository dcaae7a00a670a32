namespace Yunlan.Game.Online;

/// <summary>
/// The desktop's stand-in for the advert network: nothing is fetched and no advert is shown. A load answers
/// after a short delay with a local "video" (or, by the setting "advertLoad", with a load error or never); a
/// show opens <see cref="AdVideoView"/>, a panel that says it stands for a rewarded video and runs a count-down
/// of "advertSeconds" (above 5, 15 by default) with the skip button, the clickable bar and the close at the end.
/// </summary>
public sealed class LocalRewardVideo : IRewardVideoClient
{
    /// <summary>Milliseconds until a load answers.</summary>
    public const int LOAD_DELAY = 1500;
    /// <summary>The count-down when the setting is 5 s or less.</summary>
    public const int DEFAULT_SECONDS = 15;

    private int _serial;

    /// <summary>The stand-in's video.</summary>
    public sealed class Video
    {
        public readonly int Seconds;
        public Video(int seconds) { Seconds = seconds; }
    }

    /// <summary>The count-down of the setting, always above 5 s.</summary>
    public static int Seconds
    {
        get
        {
            int s = GameSettings.Current.advertSeconds;
            return s > 5 ? s : DEFAULT_SECONDS;
        }
    }

    public void Start(AdConfigNet config, Action<bool, string> done) => done(true, "local stand-in");

    public void Load(RewardSlot slot, IRewardLoadListener listener)
    {
        int serial = ++_serial;
        var mode = GameSettings.Current.advertLoad;
        if (mode == "never") return;
        TimerModel.Delay(LOAD_DELAY).Event_Time += () =>
        {
            if (serial != _serial) return;      // a newer load replaced this one
            if (mode == "fail")
            {
                listener.OnError(-1, "local stand-in: load refused by the setting");
                return;
            }
            var v = new Video(Seconds);
            listener.OnLoaded(v);
            listener.OnCached();
        };
    }

    public void Show(object video, IRewardShowListener listener)
    {
        int secs = video is Video v ? v.Seconds : Seconds;
        if (!AdVideoView.Play(listener, secs))
        {
            listener.OnVideoError();
            listener.OnClose();
        }
    }

    public string? ECpm(object video) => null;
}
