using Yunlan.Engine;

namespace Yunlan.Game.Core;

/// <summary>The toast queue and the other short messages (the screens come with the shared screens).</summary>
public class MessageModel : Singleton<MessageModel>
{
    /// <summary>Queues a toast.</summary>
    public static void Show(string msg) => Device.Log.Info("toast: " + msg);

    /// <summary>Steps the toast queue by a frame.</summary>
    public static void Update(float step) { }
}
