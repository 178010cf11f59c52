using Sinkhole.Engine;

namespace ItemAlarm;

/// <summary>
/// The badge of one location card. Its "Alarm_" key is armed when the location is first checked while not owned;
/// the badge shows once it is owned, until the player selects it.
/// </summary>
[Serializable]
public sealed class NewItemAlarm
{
    public const string KeyPrefix = "Alarm_";

    /// <summary>The location's name, which is also its ownership key.</summary>
    public string nameItem = "";

    public GameObject? alarmObject;

    /// <summary>True when the item has been checked before; the first check arms it exactly when it is not owned.</summary>
    public bool CheckKey() => CheckKey(nameItem, alarmObject != null);

    public bool CheckAlarm() => CheckAlarm(nameItem);

    public static bool CheckKey(string name, bool hasBadge)
    {
        if (hasBadge && PlayerPrefs.HasKey(KeyPrefix + name)) return true;
        PlayerPrefs.SetInt(KeyPrefix + name, IsOwned(name) ? 0 : 1);
        return false;
    }

    /// <summary>Armed and owned now.</summary>
    public static bool CheckAlarm(string name) =>
        PlayerPrefs.GetInt(KeyPrefix + name, 0) == 1 && IsOwned(name);

    public static bool IsOwned(string name) => PlayerPrefs.GetInt(name, 0) == 1;

    /// <summary>The player selected the item: no badge from now on.</summary>
    public static void Clear(string name) => PlayerPrefs.SetInt(KeyPrefix + name, 0);
}
