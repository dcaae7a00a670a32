namespace Yunlan.Game.Core;

/// <summary>The toast queue and the other short messages (filled in with the shared screens).</summary>
public static partial class MessageModel
{
    /// <summary>Steps the toast queue by a frame.</summary>
    public static void Update(float step) => UpdateQueue(step);

    static partial void UpdateQueue(float step);
}
