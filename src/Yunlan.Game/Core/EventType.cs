namespace Yunlan.Game.Core;

/// <summary>
/// Multicast callbacks. A handler is the pair (target, method): a handler made afresh from the same object and
/// method equals an earlier one. Adding appends (twice means twice); removing takes the last equal entry;
/// raising runs a snapshot in the order added. An event with no handler is null, so owners raise with ?.Invoke.
/// </summary>
public delegate void EventType();

public delegate void EventType<in T>(T data);

public delegate void EventType<in T1, in T2>(T1 data1, T2 data2);
