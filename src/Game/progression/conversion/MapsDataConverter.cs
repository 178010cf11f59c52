using System.Globalization;
using System.Text;
using Corvalt.EncryptedSavesData;
using GameSkins;
using Sinkhole.Engine;

namespace GameTasks.Refactored;

/// <summary>
/// The first conversion of the older records: the maps in the remote order, the coin rewards of moved maps
/// rescaled to their new place, the records converted into the store, the first map opened and the tree written.
/// </summary>
public static class MapsDataConverter
{
    public const string RemoteOrderKey = "locationsOrder";

    /// <summary>An order of the maps a tree can hold fits in this; a longer text is not an order.</summary>
    public const int MaxOrderTextLength = 255;

    /// <summary>The remote value "locationsOrder"; empty until fetched values are active.</summary>
    public static string RemoteOrderText() => RSController.RSGetFirebaseString(RemoteOrderKey) ?? "";

    /// <summary>Orders, rescales and converts the maps into the store, opens the first, and writes the full tree. Runs to the end on the calling thread.</summary>
    public static void LoadAllAsync(GameTasks.MapData[] maps)
    {
        var store = new MapData[maps.Length];
        MapsDataBase.SetMaps(store);
        if (maps.Length > 0)
        {
            var order = GetRemoteOrder((byte)maps.Length);
            SwapRewardData(ref maps, order);
            store[0] = new MapData(maps[order[0]], order[0]) { isOpen = true };
            LoadOtherMaps(maps, order);
        }
        PlayerFilesAsync.InitAsyncPath();
        MapsDataBase.SaveMaps(true, true);
    }

    /// <summary>
    /// The play order of <paramref name="size"/> maps: entry i is the list position of the map played as map i.
    /// The default order unless a first start has been recorded and the remote text gives one; unusable parts of
    /// the text are repaired into a permutation.
    /// </summary>
    public static byte[] GetRemoteOrder(byte size)
    {
        if (!PlayerPrefs.HasKey(GlobalGameData._firstGameStart)) return GetDefaultOrder(size);
        return ParseOrder(RemoteOrderText(), size);
    }

    /// <summary>
    /// Reads an order text such as "2_0_1": tokens ended by "_", each a list position below <paramref name="size"/>
    /// for the next entry (an unusable one leaves 0); a last token without "_" goes to the last entry. Repeats
    /// are then repaired. An over-long text is ignored; every unusable token is logged.
    /// </summary>
    internal static byte[] ParseOrder(string text, byte size)
    {
        var reference = GetDefaultOrder(size);
        if (size == 0 || text.Length == 0) return reference;
        if (text.Length > MaxOrderTextLength)
        {
            Log.Warning("The remote " + RemoteOrderKey + " text has " + text.Length + " characters; the default map order is kept.");
            return reference;
        }
        var candidate = new byte[size];
        var token = new StringBuilder();
        var taken = 0;
        for (var i = 0; i < text.Length && taken < size; i++)
        {
            var c = text[i];
            if (c != '_' || token.Length == 0)
            {
                token.Append(c);
                continue;
            }
            if (TryPosition(token.ToString(), size, out var value)) candidate[taken] = value;
            taken++;
            token.Clear();
        }
        if (token.Length > 0 && TryPosition(token.ToString(), size, out var last)) candidate[size - 1] = last;

        if (!CompareMaxIndexes(candidate, reference, out var maxVal, out var minVal)) return reference;
        for (var round = 0; round < size; round++)
        {
            if (!CheckDuplicate(candidate, out var duplicateIndex)) return candidate;
            candidate[duplicateIndex] = reference[duplicateIndex];
            if (CheckDuplicate(candidate, out duplicateIndex)) candidate[duplicateIndex] = FindUnused(candidate, maxVal, minVal);
        }
        if (!CheckDuplicate(candidate, out _)) return candidate;
        Log.Warning("The remote " + RemoteOrderKey + " text \"" + text + "\" repeats maps; the default map order is kept.");
        return reference;
    }

    private static bool TryPosition(string token, byte size, out byte value)
    {
        if (byte.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value < size) return true;
        Log.Warning("The remote " + RemoteOrderKey + " part \"" + token + "\" is not a map position below " + size + "; it is left out.");
        value = 0;
        return false;
    }

    public static byte[] GetDefaultOrder(byte size)
    {
        var order = new byte[size];
        for (var i = 0; i < size; i++) order[i] = (byte)i;
        return order;
    }

    /// <summary>The range of <paramref name="reference"/>, and whether every value of <paramref name="data"/> lies in it.</summary>
    public static bool CompareMaxIndexes(byte[] data, byte[] reference, out byte maxVal, out byte minVal)
    {
        maxVal = 0;
        minVal = 255;
        foreach (var value in reference)
        {
            if (value > maxVal) maxVal = value;
            if (value < minVal) minVal = value;
        }
        foreach (var value in data)
            if (value < minVal || value > maxVal) return false;
        return true;
    }

    /// <summary>The later position of the first repeated value, scanning i and then j upwards; false when all differ.</summary>
    public static bool CheckDuplicate(byte[] data, out byte duplicateIndex)
    {
        for (var i = 0; i < data.Length; i++)
        {
            for (var j = 0; j < data.Length; j++)
            {
                if (j == i || data[i] != data[j]) continue;
                duplicateIndex = (byte)j;
                return true;
            }
        }
        duplicateIndex = 0;
        return false;
    }

    /// <summary>The smallest value from <paramref name="minVal"/> to <paramref name="maxVal"/> that the data lacks; 0 when none.</summary>
    public static byte FindUnused(byte[] data, byte maxVal, byte minVal)
    {
        for (int value = minVal; value <= maxVal; value++)
            if (Array.IndexOf(data, (byte)value) < 0) return (byte)value;
        return 0;
    }

    /// <summary>
    /// Gives every moved map the coin value of the map that stood at its new place, in steps of 5 coins: its reward
    /// and slot tasks scaled, its replacements copying a slot task's reward, its skin tasks pointed at the skin of
    /// its new place. A map of no value at either place is left as it is.
    /// </summary>
    public static void SwapRewardData(ref GameTasks.MapData[] maps, byte[] order)
    {
        var cost = new int[maps.Length];
        for (var i = 0; i < maps.Length; i++) cost[i] = maps[i].GetLocationCost(true);
        var skins = Resources.Load<SkinsDataBase>(MapsDataBase.GlobalSkinsPath);
        for (var i = 0; i < order.Length; i++)
        {
            var map = maps[order[i]];
            var a = map.GetLocationCost(true);
            var b = cost[i];
            if (a == b) continue;
            if (a <= 0 || b <= 0)
            {
                Log.Warning("Map " + order[i] + " or the map it replaces has no coin value; its rewards are kept.");
                continue;
            }
            var f = (float)a / b;
            map.mapReward = Scale(map.mapReward, f);
            foreach (var level in map.levels)
            {
                var slots = Math.Min(level.playerLevelId.Length, level.levelTasks.Length);
                for (var t = 0; t < slots; t++) level.levelTasks[t].moneyReward = Scale(level.levelTasks[t].moneyReward, f);
                if (slots == 0) continue;
                for (var t = slots; t < level.levelTasks.Length; t++)
                    level.levelTasks[t].moneyReward = level.levelTasks[RandomSource.Range(0, slots)].moneyReward;
            }
            var skin = skins?.GetSkinInLocation(order[i]) ?? SkinsDataBase.NoSkin;
            foreach (var level in map.levels)
            foreach (var task in level.levelTasks)
                if (task.skinDataId != 0) task.skinDataId = skin == SkinsDataBase.NoSkin ? 0 : skin;
        }
    }

    private static int Scale(int coins, float f) => (int)(coins / f) / 5 * 5;

    /// <summary>Converts the maps played second to last into the store, each keeping its open flag.</summary>
    public static void LoadOtherMaps(GameTasks.MapData[] maps, byte[] order)
    {
        var store = MapsDataBase.maps;
        for (var i = 1; i < order.Length && i < store.Length; i++) store[i] = new MapData(maps[order[i]], order[i]);
    }

    public static TaskData[] ToStruct(GameTasks.TaskData[] tasks)
    {
        var converted = new TaskData[tasks.Length];
        for (var t = 0; t < tasks.Length; t++) converted[t] = new TaskData(tasks[t]);
        return converted;
    }

    public static LevelData[] ToStruct(GameTasks.LevelData[] levels)
    {
        var converted = new LevelData[levels.Length];
        for (var l = 0; l < levels.Length; l++) converted[l] = new LevelData(levels[l]);
        return converted;
    }

    /// <summary>As long as <paramref name="defaultData"/>: the remote values first, the default ones for the rest.</summary>
    public static byte[] MergeDataWithRemotes(byte[] defaultData, byte[] remoteData)
    {
        var merged = new byte[defaultData.Length];
        for (var i = 0; i < merged.Length; i++) merged[i] = i < remoteData.Length ? remoteData[i] : defaultData[i];
        return merged;
    }
}
