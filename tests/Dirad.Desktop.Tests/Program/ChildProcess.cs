using System.Diagnostics;

namespace Dirad.Desktop.Tests.Program;

/// <summary>What a finished child process said and how it ended.</summary>
public sealed record ProcessResult(int ExitCode, string Output, string Error)
{
    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
}

/// <summary>Runs the built program (or this test assembly's render check) as a child process.</summary>
public static class ChildProcess
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);
    // xvfb-run -a picks a free display by looking for one; two starting at once can pick the same
    static readonly Lock OneVirtualDisplayAtATime = new();

    /// <summary>The game next to the test assembly.</summary>
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Dirad.dll");

    /// <summary>This test assembly, which runs the render check when started as a program.</summary>
    public static string TestsDll => typeof(ChildProcess).Assembly.Location;

    static string DotnetHost =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    /// <summary>Whether xvfb-run is on the path, to give the child a virtual display.</summary>
    public static bool HasXvfbRun => FindOnPath("xvfb-run") != null;

    public static ProcessResult RunDll(string dll, IEnumerable<string> args, bool underXvfb = false, Action<IDictionary<string, string?>>? environment = null)
    {
        if (!underXvfb) return Run(dll, args, underXvfb, environment);
        lock (OneVirtualDisplayAtATime) return Run(dll, args, underXvfb, environment);
    }

    /// <summary>Starts the program and leaves it running; disposing the handle kills it.</summary>
    public static RunningProcess Start(string dll, IEnumerable<string> args)
    {
        var psi = new ProcessStartInfo(DotnetHost) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEndAsync();
        return new RunningProcess(p);
    }

    public sealed class RunningProcess(Process process) : IDisposable
    {
        public void Dispose()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
    }

    static ProcessResult Run(string dll, IEnumerable<string> args, bool underXvfb, Action<IDictionary<string, string?>>? environment)
    {
        var psi = new ProcessStartInfo(underXvfb ? FindOnPath("xvfb-run")! : DotnetHost)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (underXvfb)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", DotnetHost }) psi.ArgumentList.Add(a);
        }
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (!psi.Environment.ContainsKey("LP_NUM_THREADS")) psi.Environment["LP_NUM_THREADS"] = "4"; // software GL: keep it from taking every core
        environment?.Invoke(psi.Environment);

        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{dll} {string.Join(' ', args)} did not finish in {Timeout}");
        }
        return new ProcessResult(p.ExitCode, stdout.Result, stderr.Result);
    }

    static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (dir.Length > 0 && File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
