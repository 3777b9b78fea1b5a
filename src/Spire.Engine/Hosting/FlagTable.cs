using System.Globalization;
using System.Text;

namespace Spire.Engine.Hosting;

/// <summary>
/// A command line as one table of flags: parses "--flag value" and "--flag=value" into an options record and
/// prints the --help from the same rows, so a flag cannot work without being listed or be listed without
/// working. Every mistake (an unknown flag, a missing or bad value, a flag given twice) is an error that names
/// the flag. The rows are added in the order --help lists them.
/// </summary>
public sealed class FlagTable<T>(string usage, string footer = "")
    where T : class
{
    private const int NameColumn = 20;
    private readonly List<Flag<T>> flags = [];

    /// <summary>The rows, in the order they were added.</summary>
    public IReadOnlyList<Flag<T>> Flags => flags;

    /// <summary>Adds a row of any kind.</summary>
    public FlagTable<T> Add(Flag<T> flag)
    {
        flags.Add(flag);
        return this;
    }

    /// <summary>Adds a row whose value <paramref name="apply"/> reads itself.</summary>
    public FlagTable<T> Add(string name, string? value, string? help, Func<T, string?, FlagOutcome<T>> apply) =>
        Add(new Flag<T>(name, value, help, apply));

    /// <summary>What --help prints: the usage line, then a line for each flag that is not hidden.</summary>
    public string Usage
    {
        get
        {
            var text = new StringBuilder("Usage: ").Append(usage).Append('\n');
            foreach (Flag<T> flag in Flags.Where(f => f.Help != null))
            {
                string[] help = flag.Help!.Split('\n');
                string name = flag.Value == null ? flag.Name : $"{flag.Name} {flag.Value}";
                text.Append("  ").Append(name.PadRight(NameColumn));
                // a name longer than its column puts its help on the next line
                if (name.Length >= NameColumn)
                {
                    text.Append('\n').Append(' ', NameColumn + 2);
                }
                text.Append(help[0]).Append('\n');
                foreach (string more in help.Skip(1))
                {
                    text.Append(' ', NameColumn + 2).Append(more).Append('\n');
                }
            }
            return footer.Length == 0 ? text.ToString().TrimEnd('\n') : text.Append(footer).ToString();
        }
    }

    /// <summary>Reads the arguments onto <paramref name="start"/>; on failure <paramref name="error"/> says which flag was wrong and why.</summary>
    public bool TryParse(IReadOnlyList<string> args, T start, out T options, out string error)
    {
        options = start;
        error = "";
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            bool inline = arg.StartsWith("--", StringComparison.Ordinal) && eq > 2;
            string name = inline ? arg[..eq] : arg;
            Flag<T>? flag = Flags.FirstOrDefault(f => f.Name == name);
            if (flag == null)
            {
                error = arg.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument \"{arg}\"";
                return false;
            }
            if (!seen.Add(name) && !flag.Repeatable)
            {
                error = $"{name} is given more than once";
                return false;
            }
            string? value = inline ? arg[(eq + 1)..] : null;
            if (flag.Value == null && !flag.ValueOptional && inline)
            {
                error = $"{name} takes no value";
                return false;
            }
            if (flag.Value != null && !inline)
            {
                // A following flag is not a value: "--screenshot --frames 3" is a mistake, not a file named "--frames".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"{name} needs a value";
                    return false;
                }
                value = args[++i];
            }
            else if (flag.ValueOptional && !inline && i + 1 < args.Count && !args[i + 1].StartsWith('-'))
            {
                value = args[++i];
            }
            FlagOutcome<T> outcome = flag.Apply(options, value);
            if (outcome.Options == null)
            {
                error = outcome.Error;
                return false;
            }
            options = outcome.Options;
        }
        return true;
    }

    /// <summary>A row that may be given more than once, each time adding to the options.</summary>
    public FlagTable<T> Repeated(string name, string value, string? help, Func<T, string?, FlagOutcome<T>> apply) =>
        Add(new Flag<T>(name, value, help, apply) { Repeatable = true });

    /// <summary>A row whose value may be left out ("--stress" or "--stress battle"); <paramref name="apply"/> gets null then.</summary>
    public FlagTable<T> Optional(string name, string? help, Func<T, string?, FlagOutcome<T>> apply) =>
        Add(new Flag<T>(name, null, help, apply) { ValueOptional = true });

    /// <summary>A flag that takes no value.</summary>
    public FlagTable<T> Switch(string name, string? help, Func<T, T> set) => Add(name, null, help, (o, _) => set(o));

    /// <summary>A flag whose value is a path, never empty.</summary>
    public FlagTable<T> Path(string name, string value, string? help, Func<T, string, FlagOutcome<T>> set) =>
        Add(name, value, help, (o, v) => string.IsNullOrEmpty(v) ? $"{name} needs a non-empty path" : set(o, v));

    /// <summary>A flag whose value is a whole number, refused with a reason by <paramref name="refuse"/>.</summary>
    public FlagTable<T> Whole(string name, string? help, Func<int, string?> refuse, Func<T, int, T> set) =>
        Add(name, "N", help, (o, v) => !int.TryParse(v ?? "", NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            ? $"{name} needs a whole number, got \"{v}\""
            : refuse(n) is { } why ? why : set(o, n));

    /// <summary>A flag whose value is a number with decimals ("1.5"; no thousands separators, no infinity).</summary>
    public FlagTable<T> Number(string name, string value, string? help, Func<double, string?> refuse, Func<T, double, T> set) =>
        Add(name, value, help, (o, v) => !double.TryParse(v ?? "", NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double n) || !double.IsFinite(n)
            ? $"{name} needs a number, got \"{v}\""
            : refuse(n) is { } why ? why : set(o, n));
}
