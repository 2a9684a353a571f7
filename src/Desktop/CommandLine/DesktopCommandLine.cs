/*
 * Turns the program's arguments into a DesktopOptions or ServeOptions record and calls the handler
 * the caller passed in, whose result becomes the exit code. Build declares the options, their
 * checks and the commands; Run parses with them, prints what is wrong and invokes the chosen
 * command only when nothing is. Checks report through AddError and custom parsers do the same, so
 * handlers called by Run see only values that passed. Options shared by the commands hang on the
 * root and are marked recursive, while those of play and serve belong to their own command.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Desktop.CommandLine;

/// <summary>
/// The program's command line: <c>escape-hall [options]</c> plays in a window,
/// <c>escape-hall play [--headless] --script FILE|-</c> runs an automation script,
/// <c>escape-hall serve [--root DIR] [--bind ADDRESS] [--port N]</c> serves an archive tree.
/// A command line that does not parse exits with code 2 and says why on standard error.
/// </summary>
public static class DesktopCommandLine
{
    /// <summary>
    /// Returned by Run itself before any handler is called; other codes come from the handlers.
    /// </summary>
    public const int BadUsage = 2;

    /// <summary>
    /// Parses first and invokes second, so a bad command line starts neither a window nor a server.
    /// Leaving serve out removes the serve command altogether. Both writers are passed in, so a
    /// caller can capture the help text and the errors.
    /// </summary>
    public static int Run(string[] args, Func<DesktopOptions, int> play, TextWriter output, TextWriter error, Func<ServeOptions, int>? serve = null)
    {
        var root = Build(play, serve);
        ParseResult result;
        IReadOnlyList<string> problems;
        try
        {
            // No response files: an argument starting with '@' is an argument, not a file to read more arguments from.
            result = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
            // Copied into a list of plain messages so that parse errors and the exceptions caught
            // below are printed the same way.
            problems = [.. result.Errors.Select(e => e.Message)];
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // A check that reads a value the parser could not convert, or a path the system refuses, throws instead of adding an error.
            result = null!;
            problems = [e.Message];
        }
        if (problems.Count > 0)
        {
            // Prints every problem, so the player can correct several options in one go.
            foreach (var problem in problems)
            {
                error.WriteLine($"escape-hall: {problem}");
            }
            error.WriteLine("Try 'escape-hall --help'.");
            return BadUsage;
        }
        return result.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    /// <summary>
    /// Builds a new command tree on each call. The option objects double as the keys by which Read
    /// and the validators fetch values, so an option must be added to a command as well as declared
    /// here.
    /// </summary>
    public static RootCommand Build(Func<DesktopOptions, int> play, Func<ServeOptions, int>? serve = null)
    {
        // Recursive lets an option declared on the root also be written after a subcommand, as in
        // "play --content-url URL". Without it the option would be accepted only before the
        // subcommand.
        var contentUrl = new Option<Uri?>("--content-url")
        {
            Description = "Where to download the content from (default: the content server built into the program)",
            HelpName = "URL",
            Recursive = true,
            CustomParser = ParseHttpAddress,
        };
        var contentDir = new Option<DirectoryInfo?>("--content-dir")
        {
            Description = "Serve this local content tree through the built-in server",
            HelpName = "DIR",
            Recursive = true,
        };
        contentDir.Validators.Add(ExistingFolder);
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Keep the save, the download cache and the logs in DIR instead of the per-user folders",
            HelpName = "DIR",
            Recursive = true,
        };
        // Checks only for characters a path may not hold; the folder itself need not exist yet.
        dataDir.AcceptLegalFilePathsOnly();
        // An empty name would quietly mean the per-user folders, the very ones --data-dir is there to avoid.
        dataDir.Validators.Add(r =>
        {
            // Looks at the raw token, since an empty name is still a token. No token at all means
            // that the value is missing, which the parser reports by itself.
            if (r.Tokens.Count > 0 && string.IsNullOrWhiteSpace(r.Tokens[0].Value))
            {
                r.AddError("--data-dir needs a folder, not an empty name");
            }
        });
        var lang = new Option<string?>("--lang")
        {
            Description = "The device language the game sees, such as en, ja, ko, ru, zh-Hans, zh-Hant",
            HelpName = "CODE",
            Recursive = true,
        };
        lang.Validators.Add(LanguageCode);
        var platform = new Option<string>("--platform")
        {
            Description = "The platform the game behaves as",
            DefaultValueFactory = _ => "desktop",
            Recursive = true,
        };
        // Read maps these names to enum values and lets its default arm take "desktop", so a name
        // added here needs an arm there too, or it would silently behave as the desktop.
        platform.AcceptOnlyFromAmong("desktop", "android", "ios");
        // Stays null when not given, which lets the window code tell "no wish" from a size the
        // player asked for.
        var window = new Option<WindowSize?>("--window")
        {
            Description = "The window size in pixels (default: the last size, or 540x960 made to fit the screen)",
            HelpName = "WxH",
            Recursive = true,
            CustomParser = ParseWindowSize,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen", Recursive = true };
        var ads = new Option<string>("--ads")
        {
            Description = "How the simulated ad networks behave",
            DefaultValueFactory = _ => "house",
            Recursive = true,
        };
        // The same pairing as for the platform: Read names every value but "house", which falls to
        // its default arm.
        ads.AcceptOnlyFromAmong("house", "fail-primary", "fail-all", "fail-show", "fail-play", "off");
        var scenes = new Option<DirectoryInfo?>("--scenes")
        {
            Description = "Development: play the NAME.scene.json files of DIR (in the order of its build-order.txt; pictures from DIR/sprites/NAME.png)",
            HelpName = "DIR",
            Recursive = true,
        };
        scenes.Validators.Add(ExistingFolder);
        var textureBudget = new Option<int>("--texture-budget")
        {
            Description = "Megabytes of decoded pictures to keep",
            HelpName = "MB",
            DefaultValueFactory = _ => DesktopOptions.DefaultTextureBudgetMegabytes,
            Recursive = true,
        };
        // Both ends are allowed: 16 and 8192 pass, 15 and 8193 are refused.
        textureBudget.Validators.Add(r => InRange(r, 16, 8192, "--texture-budget must be between 16 and 8192 megabytes"));
        var logLevel = new Option<string>("--log-level")
        {
            Description = "The lowest level of log lines shown on standard error (the log file keeps all)",
            DefaultValueFactory = _ => "warning",
            Recursive = true,
        };
        logLevel.AcceptOnlyFromAmong("info", "warning", "error");

        var stageShots = new Option<string?>("--stage-shots")
        {
            Description = "In a window, save a screenshot into DIR whenever the scene or the hint stage changes (for looking over a whole play)",
            HelpName = "DIR",
            Recursive = true,
        };
        stageShots.AcceptLegalFilePathsOnly();
        var stageKeys = new Option<string?>("--stage-keys")
        {
            Description = "The store keys whose changes count for --stage-shots, comma-separated (default: the hint stage, RX00_HintCt)",
            HelpName = "KEY,...",
            Recursive = true,
        };
        stageKeys.Validators.Add(r =>
        {
            // Every part between commas must be a non-empty run of ASCII letters, digits, '_', '-'
            // or '.'. "RX00_HintCt,RX00_BonusEnd" passes; "A,,B", a trailing comma, an empty value
            // and a space after the comma are all refused.
            if (r.GetValueOrDefault<string?>() is { } keys && keys.Split(',').Any(k => k.Length == 0 || !k.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.')))
            {
                r.AddError($"--stage-keys needs store keys separated by commas, such as RX00_HintCt,RX00_BonusEnd, not \"{keys}\"");
            }
        });

        // Not recursive and added only to play, as is the script option below, so a plain start or
        // serve refuses both.
        var headless = new Option<bool>("--headless") { Description = "Run without a window: nothing is drawn, sounds are only recorded, game time moves only by wait" };
        var script = new Option<string?>("--script")
        {
            Description = "The automation script to run, or - to read commands from standard input",
            HelpName = "FILE|-",
        };

        // Collects the options that the root and play have in common. It runs only inside an
        // action, after all checks have passed, so it does not check again. Headless and Script
        // are left at their defaults, for play to fill in.
        DesktopOptions Read(ParseResult r) => new()
        {
            ContentUrl = r.GetValue(contentUrl),
            ContentDirectory = r.GetValue(contentDir)?.FullName,
            DataDirectory = r.GetValue(dataDir),
            Language = r.GetValue(lang),
            Platform = r.GetValue(platform) switch
            {
                "android" => RuntimePlatform.Android,
                "ios" => RuntimePlatform.IPhone,
                _ => RuntimePlatform.Desktop,
            },
            Window = r.GetValue(window),
            Fullscreen = r.GetValue(fullscreen),
            Ads = r.GetValue(ads) switch
            {
                "fail-primary" => AdSimulation.FailPrimary,
                "fail-all" => AdSimulation.FailAll,
                "fail-show" => AdSimulation.FailShow,
                "fail-play" => AdSimulation.FailPlay,
                "off" => AdSimulation.Off,
                _ => AdSimulation.House,
            },
            ScenesDirectory = r.GetValue(scenes)?.FullName,
            TextureBudgetMegabytes = r.GetValue(textureBudget),
            StageShotsDirectory = r.GetValue(stageShots),
            StageKeys = r.GetValue(stageKeys),
            ConsoleLogLevel = r.GetValue(logLevel) switch
            {
                "info" => LogLevel.Info,
                "error" => LogLevel.Error,
                _ => LogLevel.Warning,
            },
        };

        var playCommand = new Command("play", "Play with an automation script, in a window or headless")
        {
            headless,
            script,
        };
        // Checks that involve more than one option sit on the command, where all of its values can
        // be read together.
        playCommand.Validators.Add(r =>
        {
            var scriptPath = r.GetValue(script);
            // Headless game time moves only by the script's wait commands, so without a script
            // there would be nothing to drive the game.
            if (r.GetValue(headless) && scriptPath is null)
            {
                r.AddError("play --headless needs --script FILE or --script -");
            }
            if (r.GetValue(headless) && r.GetValue(stageShots) is not null)
            {
                r.AddError("--stage-shots needs a window: leave out --headless");
            }
            // "-" means standard input and is not looked up as a file. A missing script is caught
            // here, before a window opens.
            if (scriptPath is { } path && path != "-" && !File.Exists(path))
            {
                r.AddError($"the script {path} does not exist");
            }
        });
        // Copies the shared options and adds the two that only play knows.
        playCommand.SetAction(r => play(Read(r) with { Headless = r.GetValue(headless), Script = r.GetValue(script) }));

        var root = new RootCommand("Escape Hall, a room-escape game. Without a command it plays in a window.")
        {
            contentUrl,
            contentDir,
            dataDir,
            lang,
            platform,
            window,
            fullscreen,
            ads,
            scenes,
            textureBudget,
            stageShots,
            stageKeys,
            logLevel,
            playCommand,
        };
        // With no subcommand the same play handler runs, without a script and in a window.
        root.SetAction(r => play(Read(r)));
        // With no serve handler the command is not added, so "serve" is then an unknown word and
        // ends in the usage error.
        if (serve is not null)
        {
            root.Subcommands.Add(ServeCommand(serve, logLevel));
        }
        return root;
    }

    /// <summary>
    /// Takes the root's log level option as a parameter because its action must read that same
    /// object. The other shared options are accepted after serve as well, but this action does not
    /// read them.
    /// </summary>
    private static Command ServeCommand(Func<ServeOptions, int> serve, Option<string> logLevel)
    {
        var root = new Option<DirectoryInfo?>("--root")
        {
            Description = "The archive tree to serve (default: the one built beside the program)",
            HelpName = "DIR",
        };
        root.Validators.Add(ExistingFolder);
        // Loopback by default, so other machines can reach the server only when the user asks for
        // it.
        var bind = new Option<IPAddress>("--bind")
        {
            Description = "The address to listen on; anything but loopback makes the content reachable from other machines",
            HelpName = "ADDRESS",
            DefaultValueFactory = _ => IPAddress.Loopback,
            CustomParser = ParseAddress,
        };
        var port = new Option<int>("--port")
        {
            Description = "The port to listen on, 0 for a free one",
            HelpName = "N",
            DefaultValueFactory = _ => ServeOptions.DefaultPort,
        };
        // 0 is let through because it asks the system to pick a free port.
        port.Validators.Add(r => InRange(r, 0, 65535, "--port must be between 0 and 65535"));
        var command = new Command("serve", "Serve an archive tree over HTTP, below /AssetBundle/, as the game's content server") { root, bind, port };
        // Runs after the checks. Root stays null when not given, which leaves the choice of the
        // default tree to the handler.
        command.SetAction(r => serve(new ServeOptions
        {
            Root = r.GetValue(root)?.FullName,
            Bind = r.GetValue(bind)!,
            Port = r.GetValue(port),
            ConsoleLogLevel = r.GetValue(logLevel) switch
            {
                "warning" => LogLevel.Warning,
                "error" => LogLevel.Error,
                _ => LogLevel.Info,
            },
        }));
        return command;
    }

    /// <summary>
    /// The return type allows no null, so a failed parse still hands back an address; the added
    /// error makes Run stop before it could be used.
    /// </summary>
    private static IPAddress ParseAddress(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (IPAddress.TryParse(text, out var address))
        {
            return address;
        }
        result.AddError($"--bind needs an IP address such as 127.0.0.1, not \"{text}\"");
        return IPAddress.Loopback;
    }

    private static Uri? ParseHttpAddress(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            return uri;
        }
        result.AddError($"--content-url needs an absolute http or https address, not \"{text}\"");
        return null;
    }

    private static WindowSize? ParseWindowSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // The format and the limits are both decided by WindowSize.TryParse; the message below
        // takes its limits from the same type, so the two agree.
        if (WindowSize.TryParse(text, out var size))
        {
            return size;
        }
        result.AddError($"--window needs a size like 540x960, each side {WindowSize.Smallest} to {WindowSize.Largest} pixels, not \"{text}\"");
        return null;
    }

    /// <summary>
    /// Shared by --content-dir, --scenes and --root, and names the option at fault from the result.
    /// An option not given yields null, which the pattern does not match, so it passes. The path of
    /// a file counts as missing, since no folder is there.
    /// </summary>
    private static void ExistingFolder(OptionResult result)
    {
        if (result.GetValueOrDefault<DirectoryInfo?>() is { Exists: false } folder)
        {
            result.AddError($"{result.Option.Name}: the folder {folder.FullName} does not exist");
        }
    }

    private static void LanguageCode(OptionResult result)
    {
        // Checks the shape only, 1 to 35 characters of a small ASCII set, not whether the language
        // is known: "zh-Hant" and "xx" both pass, while "" and "en us" do not.
        if (result.GetValueOrDefault<string?>() is { } code
            && (code.Length is 0 or > 35 || !code.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '@')))
        {
            result.AddError($"--lang needs a language code such as en, ja or zh-Hant, not \"{code}\"");
        }
    }

    /// <summary>
    /// A number out of range is named here. A value that is no number at all (such as the next option's
    /// name) is left to the parser, which reports it; reading it here would throw instead.
    /// </summary>
    private static void InRange(OptionResult result, int low, int high, string message)
    {
        int value;
        try
        {
            value = result.GetValueOrDefault<int>();
        }
        catch (InvalidOperationException)
        {
            // Returning without an error here does not let the value through: the parser's own
            // error is already enough to end the run.
            return;
        }
        if (value < low || value > high)
        {
            result.AddError(message);
        }
    }
}
