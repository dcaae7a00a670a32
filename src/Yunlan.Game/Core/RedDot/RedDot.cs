using Yunlan.Game.Hero;

namespace Yunlan.Game.Core;

/// <summary>
/// The common round of every red-dot notifier. A watched model event only marks a re-check; the re-check runs at
/// the next tick of the shared 500 ms timer, so any number of changes within one period cost one evaluation,
/// and a tick without a change does nothing. Below the dot's hero-level gate the flags keep their values.
/// <see cref="mEvent_update"/> (one per notifier type) is raised once when an evaluation changes a flag.
/// </summary>
public abstract class RedDot<T> : Singleton<T> where T : class, new()
{
    /// <summary>Raised when at least one of the notifier's flags changed value.</summary>
    public static EventType? mEvent_update;

    /// <summary>A watched change happened since the last check.</summary>
    public bool isNew;

    static RedDot() { GameStatics.Track(ResetDot); }

    private static void ResetDot() { mEvent_update = null; }

    /// <summary>The hero level from which the dot is evaluated (a level of <see cref="OpenModRb"/>).</summary>
    protected virtual int Gate => 0;

    /// <summary>
    /// A dot whose check is cheap re-checks at once on each watched event instead of at the next tick (and then
    /// needs no timer).
    /// </summary>
    protected virtual bool Prompt => false;

    /// <summary>Adds the handler to the watched events.</summary>
    protected abstract void Watch(EventType handler);

    /// <summary>Evaluates the condition and stores it; true when a flag changed value.</summary>
    protected abstract bool Evaluate();

    /// <summary>At login: watch the model, re-check on the shared 500 ms timer (or at once), and check once now.</summary>
    public void Init()
    {
        if (Prompt) Watch(DataChange);
        else
        {
            Watch(DataChangeEvent);
            TimerModel.Timer(500).Event_Time += OnTimer;
        }
        DataChange();
    }

    public void DataChangeEvent() => isNew = true;

    public void OnTimer()
    {
        if (!isNew) return;
        DataChange();
        isNew = false;
    }

    public void DataChange()
    {
        if (HeroModRb.HeroLv < Gate) return;
        if (Evaluate()) mEvent_update?.Invoke();
    }
}
