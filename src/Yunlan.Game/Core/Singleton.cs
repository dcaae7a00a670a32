namespace Yunlan.Game.Core;

/// <summary>
/// Base of every controller and model: <see cref="Ist"/> is the one instance, made on first read with the
/// parameterless constructor and kept for the whole run.
/// </summary>
public class Singleton<T> where T : class, new()
{
    private static T? _ist;

    static Singleton() { GameStatics.Track(() => _ist = null); }

    public static T Ist
    {
        get
        {
            if (_ist is null)
            {
                // A constructor may read Ist again (for instance to call its own Init): the instance being
                // built is not yet stored, so such code must not depend on re-entry.
                var made = new T();
                _ist ??= made;
            }
            return _ist;
        }
    }

    /// <summary>True once the instance exists.</summary>
    public static bool Exists => _ist is not null;
}

/// <summary>
/// The game keeps its state in single instances and static fields, as one run of the program has one game.
/// Tests that boot the game more than once in a process reset all of it here between games.
/// A type registers how to reset its statics once, in its static constructor
/// (<c>static X() { GameStatics.Track(ResetStatics); }</c>); the registration lasts for the whole process, so a
/// reset function only puts values back and never registers itself again. Registering the same reset twice
/// changes nothing.
/// </summary>
public static class GameStatics
{
    private static readonly List<Action> _resets = new();
    private static readonly HashSet<Action> _known = new();

    /// <summary>Registers, for the whole process, how to put some static state back to its starting value.</summary>
    public static void Track(Action reset)
    {
        lock (_resets)
        {
            if (_known.Add(reset)) _resets.Add(reset);
        }
    }

    /// <summary>How many resets are registered.</summary>
    public static int Count
    {
        get { lock (_resets) return _resets.Count; }
    }

    /// <summary>Puts every single instance and static value registered so far back, in registration order.</summary>
    public static void ResetAll()
    {
        Action[] all;
        lock (_resets) all = _resets.ToArray();
        foreach (var r in all) r();
    }
}
