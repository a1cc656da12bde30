using System.Diagnostics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.SaveSoak;

/// <summary>
/// Kills the game again and again in the middle of its saves, on one data folder, and checks
/// after every kill that the store still reads cleanly and that no saved value went backwards.
/// Half the kills come the moment a save's temp file appears, the rest at a random time of the
/// start-up, when the launch counter is saved. Prints one line; exits 1 on any fault.
/// </summary>
public static class Program
{
    const string Launches = "appStartedNumber";

    public static int Main(string[] args)
    {
        int kills = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 100;
        var game = Path.Combine(AppContext.BaseDirectory, "Dirad.dll");
        var folder = Directory.CreateTempSubdirectory("dirad-soak-").FullName;
        var faults = new List<string>();
        var rng = new Random(12);
        int midSave = 0, counterGrew = 0;
        var highest = new Dictionary<string, long>();
        try
        {
            for (int i = 0; i < kills && faults.Count == 0; i++)
            {
                bool atTempFile = i % 2 == 0;
                if (KillOnce(game, folder, atTempFile, TimeSpan.FromMilliseconds(rng.Next(300, 5000)))) midSave++;
                var values = Check(folder, i, faults);
                if (values == null) continue;
                if (values.GetValueOrDefault(Launches) > highest.GetValueOrDefault(Launches)) counterGrew++;
                foreach (var (key, value) in values)
                {
                    if (value < highest.GetValueOrDefault(key, long.MinValue))
                        faults.Add($"kill {i + 1}: {key} went back from {highest[key]} to {value}");
                    highest[key] = Math.Max(value, highest.GetValueOrDefault(key, long.MinValue));
                }
                if (values.GetValueOrDefault(Launches) > i + 1) faults.Add($"kill {i + 1}: {Launches} is {values[Launches]} after {i + 1} launches");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        var result = faults.Count == 0 ? "ok" : "FAILED: " + string.Join("; ", faults);
        Console.WriteLine($"Save soak: {kills} kills ({midSave} with a save's temp file on disk), every store parsed, " +
                          $"launch counter saved by {counterGrew} of them, nothing went backwards: {result}");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>Starts the game and kills it; true when the kill came while a save's temp file was on disk.</summary>
    static bool KillOnce(string game, string folder, bool atTempFile, TimeSpan after)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { game, "--headless", "--autopilot", "--data-dir", folder }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEndAsync();
        var temp = Path.Combine(folder, "save.json.tmp");
        var clock = Stopwatch.StartNew();
        bool midSave = false;
        var limit = atTempFile ? TimeSpan.FromSeconds(10) : after;
        while (clock.Elapsed < limit && !p.HasExited)
        {
            if (atTempFile && File.Exists(temp)) { midSave = true; break; }
            if (!atTempFile) Thread.Sleep(5);
        }
        midSave |= File.Exists(temp);
        if (!p.HasExited) p.Kill();
        p.WaitForExit();
        return midSave;
    }

    /// <summary>The values that may only grow, read back from the store as the next launch would; null after a fault.</summary>
    static Dictionary<string, long>? Check(string folder, int kill, List<string> faults)
    {
        var path = Path.Combine(folder, "save.json");
        if (Directory.GetFiles(folder, "save.json.corrupt-*").Length > 0)
        {
            faults.Add($"kill {kill + 1}: the game found its store damaged and set it aside");
            return null;
        }
        if (!File.Exists(path)) return [];
        var read = SaveFileReader.Read(File.ReadAllBytes(path));
        if (read.Unreadable != null || read.Problems.Count > 0)
        {
            faults.Add($"kill {kill + 1}: the store does not read cleanly ({read.Unreadable ?? string.Join(", ", read.Problems)})");
            return null;
        }
        var values = new Dictionary<string, long>();
        foreach (var key in new[] { Launches, "NumOfPlays", ProgressRecords.StageKey })
            if (read.Values.TryGetValue(key, out var v) && v.IsInt) values[key] = v.Int;
        if (read.Values.TryGetValue(ProgressRecords.MainKey, out var main))
        {
            if (!ProgressRecords.TryDecodeMain(main.Text ?? "", out var record)) faults.Add($"kill {kill + 1}: \"{ProgressRecords.MainKey}\" does not decode");
            else values["best score"] = record.HighScore;
        }
        if (read.Values.TryGetValue(ProgressRecords.UpgradeKey, out var up) && !ProgressRecords.TryDecodeUpgrades(up.Text ?? "", out _))
            faults.Add($"kill {kill + 1}: \"{ProgressRecords.UpgradeKey}\" does not decode");
        return values;
    }
}
