/*
 * Holds one reminder's settings as plain mutable fields; the manager makes a channel from the
 * three Channel fields and finds the record by its NotiType when planning.
 */
namespace Catwalk.Game.Ads.Notifications;

/// <summary>One reminder slot's channel and look.</summary>
[Serializable]
public class NotiData
{
    public string ChannelID = "";
    public string ChannelName = "";
    public string ChannelDes = "";
    public bool canShowBadge;
    public bool canBypassDnd;
    public bool enableLights;
    public bool enableVibration = true;
    public List<long> virationPattern = new();
    public int explicitID;
    public string Title = "";
    /// <summary>
    /// Becomes the reminder's body only when the manager's contents array is empty.
    /// </summary>
    public string Content = "";
    public string Group = "";
    public string SmallIconName = "icon_small";
    public string LargeIconName = "icon_large";
    public NotiType NotiType;
}
