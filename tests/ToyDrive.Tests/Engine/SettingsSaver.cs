using System.Diagnostics;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

/// <summary>
/// Another copy of the game saving its settings over and over: a helper process (see
/// <see cref="HelperProgram"/>) whose every save is a set of keys that can be checked for wholeness.
/// </summary>
internal static class SettingsSaver
{
    public const int KeysPerSave = 30;

    private static string SeqKey(int writer) => $"W{writer}.Seq";
    private static string Key(int writer, int i) => $"W{writer}.K{i:00}";
    private static int Value(int seq, int i) => seq * 100 + i;

    /// <summary>Saves <paramref name="count"/> times (0: until killed) as writer <paramref name="writer"/>.</summary>
    public static int Run(string path, int writer, int count)
    {
        var store = new SettingsStore(path, Console.Error);
        for (var seq = 1; count == 0 || seq <= count; seq++) Save(store, writer, seq);
        return 0;
    }

    public static void Save(SettingsStore store, int writer, int seq)
    {
        store.SetInt(SeqKey(writer), seq);
        for (var i = 0; i < KeysPerSave; i++) store.SetInt(Key(writer, i), Value(seq, i));
        store.Flush();
    }

    /// <summary>
    /// The save number of each writer whose keys are in <paramref name="store"/>; fails when any
    /// writer's keys do not all come from one of its saves (a torn or half-written file).
    /// </summary>
    public static Dictionary<int, int> Writers(SettingsStore store, params int[] writers)
    {
        var found = new Dictionary<int, int>();
        foreach (var w in writers)
        {
            var seq = store.GetInt(SeqKey(w), -1);
            for (var i = 0; i < KeysPerSave; i++)
            {
                var v = store.GetInt(Key(w, i), -1);
                if (seq < 0) Assert.True(v == -1, $"writer {w}: key {i} without its save number");
                else Assert.True(v == Value(seq, i), $"writer {w}, save {seq}: key {i} is {v}");
            }
            if (seq >= 0) found[w] = seq;
        }
        return found;
    }

    /// <summary>Starts this test assembly as a saving helper process.</summary>
    public static Process Start(string path, int writer, int count)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { typeof(HelperProgram).Assembly.Location, "save-settings", path, writer.ToString(), count.ToString() })
            start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }
}
