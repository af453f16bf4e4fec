/*
 * Turns the command line into a DesktopOptions, or throws a UsageException at the first argument
 * it cannot accept. Parse walks the arguments once: Split separates an inline value from its flag,
 * and the switch then asks either for a value or for the absence of one. Text that needs a form or
 * a range goes through ParseSize, ParseSeconds or NonEmpty before it is stored. The --map and
 * --mirror options have no case here, so MapPreviewOption must take them out of the arguments
 * first.
 */
using System.Globalization;

namespace Linkline.Desktop;

/// <summary>Reads the command line. Accepts "--flag value" and "--flag=value".</summary>
public static class OptionParser
{
    public const int MinimumSide = 90;
    public const int MaximumSide = 16384;

    public const string HelpText =
        """
        Usage: Linkline [options]

          --data-dir DIR            keep the store, the log, the reports and the window placement in DIR
                                    (default: $XDG_DATA_HOME/linkline, else ~/.local/share/linkline)
          --size WxH                window size in pixels (default 540x960, at least 360x640)
          --dev                     turn on the development keys
          --demo                    show the engine's sample scene instead of the game
          --map PATH                open the map image PATH as the board, without the menus
          --mirror                  with --map: build the map flipped left to right
          --screenshot PATH         save a PNG of the frame drawn after 3 s of game time, then exit
          --screenshot-after SECS   game time to wait before that screenshot (default 3)
          --export-sounds DIR       write the game's synthesised sounds to DIR as WAV files, then exit
          --export-icons DIR        write the game's icon to DIR/hicolor (PNGs of every size and an SVG), then exit
          --version                 print the version and exit
          --help                    show this help and exit

        """;

    /// <summary>
    /// Each case replaces the record with a changed copy, so when a flag is repeated the last one
    /// wins.
    /// </summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var (flag, inline) = Split(args[i]);
            // Call it once per flag at most, since taking the next argument moves the loop's index
            // past it.
            string Value()
            {
                if (inline is not null)
                {
                    return inline;
                }
                // A following "--" argument counts as the next flag, so "--data-dir --dev" fails
                // here, while "--data-dir=--dev" is taken as written.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new UsageException($"{flag} needs a value");
                }
                return args[++i];
            }
            // Without this check "--dev=off" would turn the option on.
            void NoValue()
            {
                if (inline is not null)
                {
                    throw new UsageException($"{flag} takes no value");
                }
            }

            switch (flag)
            {
                case "--help":
                case "-h":
                    NoValue();
                    // Parsing goes on after this, so a bad argument later in the line still
                    // throws.
                    options = options with { Help = true };
                    break;
                case "--version":
                    NoValue();
                    options = options with { Version = true };
                    break;
                case "--dev":
                    NoValue();
                    options = options with { Dev = true };
                    break;
                case "--demo":
                    NoValue();
                    options = options with { Demo = true };
                    break;
                case "--data-dir":
                    options = options with { DataDir = NonEmpty(flag, Value()) };
                    break;
                case "--size":
                    var (width, height) = ParseSize(Value());
                    options = options with { Width = width, Height = height, SizeGiven = true };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = NonEmpty(flag, Value()) };
                    break;
                case "--screenshot-after":
                    options = options with { ScreenshotAfter = ParseSeconds(flag, Value()) };
                    break;
                default:
                    // Value has not run on this path, so the index still points at the offending
                    // argument.
                    throw new UsageException(args[i].StartsWith('-') ? $"unknown option '{args[i]}'" : $"unexpected argument '{args[i]}'");
            }
        }
        return options;
    }

    public static (int Width, int Height) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, without signs or spaces. A number too big for int
        // fails here too, and so gets the message about the form, not the one about the range.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            throw new UsageException($"--size wants WIDTHxHEIGHT in pixels, for example 540x960, not '{text}'");
        }
        // Both bounds are allowed: 90 passes, 89 does not.
        if (width is < MinimumSide or > MaximumSide || height is < MinimumSide or > MaximumSide)
        {
            throw new UsageException($"--size {text}: each side must be between {MinimumSide} and {MaximumSide} pixels");
        }
        return (width, height);
    }

    private static float ParseSeconds(string flag, string text)
    {
        // Float style admits exponents, so "1e2" gives 100. It can also yield NaN or infinity, and
        // NaN would slip past the comparison with 0, hence the finite check.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !float.IsFinite(seconds) || seconds < 0f)
        {
            throw new UsageException($"{flag} wants a number of seconds, 0 or more, not '{text}'");
        }
        return seconds;
    }

    private static string NonEmpty(string flag, string value)
    {
        // An inline value can be empty, as in "--data-dir=", which Value passes on unchecked.
        if (string.IsNullOrWhiteSpace(value))
        {
            throw new UsageException($"{flag} needs a value");
        }
        return value;
    }

    private static (string Flag, string? Inline) Split(string arg)
    {
        var eq = arg.IndexOf('=');
        // Only the first "=" splits, so "--data-dir=a=b" gives the value "a=b". Requiring a
        // position above 2 leaves "--=x" whole, to be reported as unknown.
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }
}
