/*
 * Turns the argument list into one outcome: either launch options, or an exit code with text for
 * the caller to print. Parse declares the flags, lets System.CommandLine read them, and gathers
 * problems in a list instead of stopping at the first. A help or version request is answered next,
 * and only then are the values copied into LaunchOptions and checked against each other by
 * Conflicts. Any problem, from the library or from Conflicts, ends in the same error text followed
 * by the usage. Nothing is written to the console here, and no state is kept between calls.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Dirad.Desktop;

/// <summary>
/// What the command line asks for: a launch with its options, or an exit with something to
/// print (the usage for --help, what is wrong plus the usage for a bad flag).
/// </summary>
public sealed record CommandLineOutcome(LaunchOptions? Options, int ExitCode, string Output, string Error)
{
    /// <summary>
    /// Options is set only when parsing found no problem and no help or version text was asked for;
    /// otherwise ExitCode and the two texts carry the result.
    /// </summary>
    public bool ShouldLaunch => Options != null;
}

/// <summary>The program's flags, read with System.CommandLine; no window or world is touched.</summary>
public static class CommandLineParser
{
    /// <summary>The program's flags, made afresh for each parse.</summary>
    sealed class Flags
    {
        public readonly Option<string?> DataDir = new("--data-dir")
        {
            HelpName = "DIR",
            Description = "keep the save file (save.json) and the log (dirad.log) in DIR",
        };
        public readonly Option<int?> Seed = WholeNumber("--seed", "N", "seed the play random stream, so a run can be replayed (default: from the clock)", allowNegative: true);
        public readonly Option<string?> Scene = new("--scene") { HelpName = "NAME", Description = "start in the scene NAME instead of the start-up scene" };
        public readonly Option<bool> Mute = new("--mute") { Description = "start with sound and music off" };
        public readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "open fullscreen (F11 switches)" };
        public readonly Option<int?> Frames = WholeNumber("--frames", "N", "run exactly N steps of 1/60 s, one per drawn frame, then exit", allowNegative: false);
        public readonly Option<string?> Screenshot = new("--screenshot") { HelpName = "FILE.png", Description = "with --frames: save the last frame as a PNG picture" };
        public readonly Option<bool> Headless = new("--headless") { Description = "no window: step the same world at 60 Hz and print the scene it ended in" };
        public readonly Option<bool> Autopilot = new("--autopilot") { Description = "a bot flies the plane, for demos and soak runs" };
        /// <summary>
        /// Stays null when the flag is absent, so no date and a given date remain distinct.
        /// </summary>
        public readonly Option<DateOnly?> Date = new("--date")
        {
            HelpName = "YYYY-MM-DD",
            Description = "play as if today were this date (to try the next day's daily reward); the time of day stays the clock's",
            CustomParser = r =>
            {
                var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
                // The exact pattern needs four, two and two digits and a real day: 2026-03-01
                // passes, while 2026-3-1 and 2026-02-30 are refused. The invariant culture keeps
                // the result the same on every system.
                if (DateOnly.TryParseExact(text, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var d))
                    return d;
                // AddError makes the whole parse fail; the null returned after it is never used as
                // a date.
                r.AddError($"--date needs a date written YYYY-MM-DD, such as 2026-03-01, not \"{text}\".");
                return null;
            },
        };
        public readonly Option<string?> Replay = new("--replay") { HelpName = "FILE", Description = "watch a recorded run (the data folder's replays/ holds them); keys 1, 2, 4 set the speed, Space pauses" };
        public readonly Option<bool> Verify = new("--verify") { Description = "with --replay: play it headless, compare it second by second with the recording, print \"verified\" or where it went another way (exit 0 or 1)" };
        public readonly RootCommand Root;

        /// <summary>
        /// Field initializers run before the constructor body, so the options exist when they are
        /// listed here. A new flag needs an entry in this list as well as its field, or the parser
        /// will not recognise it.
        /// </summary>
        public Flags() => Root = new RootCommand("Dirad, a vertically scrolling shoot-'em-up.")
        {
            DataDir, Seed, Scene, Mute, Fullscreen, Frames, Screenshot, Headless, Autopilot, Date, Replay, Verify,
        };
    }

    /// <summary>Reads the flags; <paramref name="defaultDataDir"/> is the data folder without --data-dir (null when there is none).</summary>
    public static CommandLineOutcome Parse(IReadOnlyList<string> args, string? defaultDataDir)
    {
        // Values are looked up by option object, so the instance that parsed must also be the one
        // passed to GetValue below.
        var flags = new Flags();
        var result = flags.Root.Parse(args);
        var problems = new List<string>();
        // The leading dash only picks the wording: --foo is reported as an unknown option, foo as
        // an unexpected argument.
        foreach (var token in result.UnmatchedTokens)
            problems.Add(token.StartsWith('-') ? $"Unknown option: {token}" : $"Unexpected argument: {token}");
        foreach (var e in result.Errors)
            if (!IsAboutUnmatchedToken(e, result.UnmatchedTokens)) problems.Add(Plain(e));

        // The root command has no action of its own, so an action here comes from a built-in
        // option. Problems are tested first: --help beside an unknown flag gives the error and the
        // usage, with the bad command line code.
        if (problems.Count == 0 && result.Action != null)
        {
            // --help or --version: the library prints them
            var output = new StringWriter();
            // Redirecting the output captures the text for the outcome, and the library's own exit
            // code is passed on.
            int code = result.Invoke(new InvocationConfiguration { Output = output });
            return new CommandLineOutcome(null, code, output.ToString(), "");
        }
        // Values are read only once each flag has parsed by itself.
        if (problems.Count == 0)
        {
            var options = new LaunchOptions
            {
                DataDir = result.GetValue(flags.DataDir) ?? defaultDataDir ?? "",
                DataDirGiven = result.GetValue(flags.DataDir) != null,
                Seed = result.GetValue(flags.Seed),
                Scene = result.GetValue(flags.Scene),
                Mute = result.GetValue(flags.Mute),
                Fullscreen = result.GetValue(flags.Fullscreen),
                Frames = result.GetValue(flags.Frames),
                Screenshot = result.GetValue(flags.Screenshot),
                Headless = result.GetValue(flags.Headless),
                Autopilot = result.GetValue(flags.Autopilot),
                Date = result.GetValue(flags.Date),
                Replay = result.GetValue(flags.Replay),
                Verify = result.GetValue(flags.Verify),
            };
            // DataDirGiven lets this check tell a folder named on the command line from the
            // default one.
            problems.AddRange(Conflicts(options));
            if (problems.Count == 0) return new CommandLineOutcome(options, ExitCodes.Ok, "", "");
        }

        var nl = Environment.NewLine;
        // One problem per line, then a blank line, then the usage.
        return new CommandLineOutcome(null, ExitCodes.BadCommandLine, "", string.Join(nl, problems) + nl + nl + Usage());
    }

    /// <summary>The usage text that --help prints.</summary>
    public static string Usage()
    {
        var output = new StringWriter();
        // Parses through the library directly, not through Parse above, so the error path can call
        // it without recursion.
        new Flags().Root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = output });
        return output.ToString();
    }

    /// <summary>Flags that parse on their own but make no sense together.</summary>
    static IEnumerable<string> Conflicts(LaunchOptions o)
    {
        // The checks are independent, so one command line can break several: --screenshot a.jpg
        // --headless without --frames yields this message and the next two.
        if (o.Screenshot != null && o.Frames == null) yield return "--screenshot needs --frames N: it saves the picture of frame N.";
        if (o.Screenshot != null && o.Headless) yield return "--screenshot cannot be used with --headless: nothing is drawn without a window.";
        if (o.Screenshot != null && !o.Screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) yield return $"--screenshot needs a file name ending in .png, not \"{o.Screenshot}\".";
        if (o.DataDirGiven && o.DataDir.Length == 0) yield return "--data-dir needs a folder name.";
        if (o.Scene is { Length: 0 }) yield return "--scene needs a scene name.";
        if (o.Verify && o.Replay == null) yield return "--verify needs --replay FILE: it checks that replay.";
        if (o.Replay is { Length: 0 }) yield return "--replay needs a replay file.";
        if (o.Replay != null && o.Autopilot) yield return "--replay cannot be used with --autopilot: the replay holds the run's own inputs.";
        if (o.Replay != null && o.Scene != null) yield return "--replay cannot be used with --scene: the replay starts where its run did.";
    }

    /// <summary>
    /// Builds an option that is null when absent. Without allowNegative, zero is refused too, so
    /// --frames 0 is an error while --seed 0 and --seed -5 are valid.
    /// </summary>
    static Option<int?> WholeNumber(string name, string helpName, string description, bool allowNegative) => new(name)
    {
        HelpName = helpName,
        Description = description,
        CustomParser = r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            // Only a leading sign and digits are accepted; spaces, separators and numbers beyond
            // the int range, such as 3000000000, get the same message as text that is no number.
            if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n)
                && (allowNegative || n > 0))
                return n;
            r.AddError(allowNegative
                ? $"{name} needs a whole number, not \"{text}\"."
                : $"{name} needs a whole number greater than 0, not \"{text}\".");
            return null;
        },
    };

    // System.CommandLine reports an unknown token twice (as an error and as an unmatched token).
    static bool IsAboutUnmatchedToken(ParseError e, IReadOnlyList<string> unmatched)
    {
        // Matches the token in quotes within the message text, so this depends on the library
        // quoting it that way; without a match the token would be listed twice.
        foreach (var t in unmatched)
            if (e.Message.Contains($"'{t}'", StringComparison.Ordinal)) return true;
        return false;
    }

    // The library's own wording for a flag given without its value, said more plainly.
    static string Plain(ParseError e)
    {
        // For --scene without a value this gives "--scene needs a value: --scene NAME". The test
        // relies on the library's English wording; any other message passes through unchanged.
        if (e.SymbolResult is OptionResult { Option: var option } && e.Message.StartsWith("Required argument missing", StringComparison.Ordinal))
            return $"{option.Name} needs a value: {option.Name} {option.HelpName}";
        return e.Message;
    }
}
