using Yunlan.Game.Core;

namespace Yunlan.Game.Items;

// Stand-ins for the equipment red dots until the dots land with the equipment controller: each keeps its
// static flag and its update event, which the forge hubs and panels read. Delete this file when the real
// notifiers arrive; they have the same names and members.

/// <summary>Stand-in: the strengthen dot.</summary>
public class StrenRbPt
{
    public static bool Red;
    public static EventType? mEvent_update;
    static StrenRbPt() { GameStatics.Track(Reset); }
    private static void Reset() { Red = false; mEvent_update = null; GameStatics.Track(Reset); }
}

/// <summary>Stand-in: the gem dot.</summary>
public class StoneRbPt
{
    public static bool Red;
    public static EventType? mEvent_update;
    static StoneRbPt() { GameStatics.Track(Reset); }
    private static void Reset() { Red = false; mEvent_update = null; GameStatics.Track(Reset); }
}

/// <summary>Stand-in: the rune dot.</summary>
public class RuneRbPt
{
    public static bool Red;
    public static EventType? mEvent_update;
    static RuneRbPt() { GameStatics.Track(Reset); }
    private static void Reset() { Red = false; mEvent_update = null; GameStatics.Track(Reset); }
}

/// <summary>Stand-in: the prefix-advance dot.</summary>
public class UpRbPt
{
    public static bool Red;
    public static EventType? mEvent_update;
    static UpRbPt() { GameStatics.Track(Reset); }
    private static void Reset() { Red = false; mEvent_update = null; GameStatics.Track(Reset); }
}

/// <summary>Stand-in: the star dot.</summary>
public class StarRbPt
{
    public static bool Red;
    public static EventType? mEvent_update;
    static StarRbPt() { GameStatics.Track(Reset); }
    private static void Reset() { Red = false; mEvent_update = null; GameStatics.Track(Reset); }
}
