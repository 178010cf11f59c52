// Saves the settings store over and over so a test can kill this process in the middle of a write.
using Sinkhole.Engine;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SettingsCrashWriter DATA_DIR");
    return 2;
}

DataFolder.Use(args[0]);
var start = PlayerPrefs.GetInt("counter", 0);
var padding = new string('x', 300_000);
for (var i = start + 1; ; i++)
{
    PlayerPrefs.SetInt("counter", i);
    PlayerPrefs.SetString("payload", $"{i}:{padding}:{i}");
    PlayerPrefs.Save();
    Console.WriteLine(i);
}
