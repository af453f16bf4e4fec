/*
 * Splits a command's words into positional ones and options once, in the constructor, and then
 * hands them out through typed getters that throw UsageException on bad input. The getters also
 * record each name they are asked for, and RejectUnknown compares that record with what was given.
 * A command must therefore read all its options, even ones it may not need, before it calls
 * RejectUnknown.
 */
using System.Globalization;

namespace Linkline.LevelForge.Cli;

/// <summary>Positional words and "--name value" options of one command.</summary>
public sealed class Arguments
{
    /// <summary>
    /// A flag is stored with a null value, an option with its text; when a name is repeated the
    /// last one wins.
    /// </summary>
    private readonly Dictionary<string, string?> _options = new(StringComparer.Ordinal);
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    /// <summary>
    /// The flags set names the options that take no value; any other "--name" consumes the next
    /// word, whatever that word looks like.
    /// </summary>
    public Arguments(IEnumerable<string> args, IReadOnlySet<string> flags)
    {
        using var e = args.GetEnumerator();
        while (e.MoveNext())
        {
            var word = e.Current;
            // A bare "--" has no name and counts as a positional word.
            if (!word.StartsWith("--", StringComparison.Ordinal) || word == "--")
            {
                Positional.Add(word);
                continue;
            }
            var name = word[2..];
            if (flags.Contains(name))
            {
                _options[name] = null;
                continue;
            }
            if (!e.MoveNext())
            {
                throw new UsageException($"--{name} needs a value");
            }
            _options[name] = e.Current;
        }
    }

    public List<string> Positional { get; } = [];

    /// <summary>The one positional word a command takes, such as the map file it works on; a second one is refused.</summary>
    public string Single(string command, string what)
    {
        if (Positional.Count == 0)
        {
            throw new UsageException($"{command} needs {what}");
        }
        NoPositionalFrom(1);
        return Positional[0];
    }

    /// <summary>Refuses any word that is not an option or its value.</summary>
    public void NoPositional() => NoPositionalFrom(0);

    private void NoPositionalFrom(int index)
    {
        if (Positional.Count > index)
        {
            throw new UsageException($"unexpected argument '{Positional[index]}'");
        }
    }

    public bool Flag(string name)
    {
        _read.Add(name);
        return _options.ContainsKey(name);
    }

    /// <summary>
    /// Null means the option is absent or was given as a flag.
    /// </summary>
    public string? Text(string name)
    {
        _read.Add(name);
        return _options.TryGetValue(name, out var v) ? v : null;
    }

    public string RequiredText(string name) => Text(name) ?? throw new UsageException($"--{name} is required");

    /// <summary>
    /// Without a fallback the option is required. The range, inclusive at both ends, is checked on
    /// given text only, not on the fallback.
    /// </summary>
    public int Int(string name, int? fallback = null, int min = int.MinValue, int max = int.MaxValue)
    {
        var text = Text(name);
        if (text is null)
        {
            return fallback ?? throw new UsageException($"--{name} is required");
        }
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
        {
            throw new UsageException($"--{name} must be a whole number from {min} to {max}, got '{text}'");
        }
        return value;
    }

    public ulong ULong(string name)
    {
        var text = RequiredText(name);
        if (!ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            throw new UsageException($"--{name} must be a whole number from 0 to {ulong.MaxValue}, got '{text}'");
        }
        return value;
    }

    /// <summary>Refuses options the command does not know, so a typo is not silently ignored.</summary>
    public void RejectUnknown()
    {
        // Names the first option that no getter has asked for.
        foreach (var name in _options.Keys)
        {
            if (!_read.Contains(name))
            {
                throw new UsageException($"unknown option --{name}");
            }
        }
    }
}
